namespace Sudoku.Game;

/// <summary>
/// A shown full-screen house ad: a window over a dimmed screen that takes every press, so nothing of the scene under
/// it can be touched while it is up. An interstitial's close button wakes up after
/// <see cref="HouseAds.CloseAfterSeconds"/>; a rewarded ad counts down <see cref="HouseAds.RewardSeconds"/> and can be
/// left at any time, earning its reward only if the countdown ended. Escape works like the close button. Time is
/// real time, as a player's watching is.
/// </summary>
public sealed class HouseAdModal : Behaviour
{
    public const string InterstitialWaitLine = "잠시 뒤에 닫을 수 있어요";
    public const string InterstitialReadyLine = "닫으면 게임으로 돌아가요";
    public const string RewardDoneLine = "응원 메시지를 받았어요";
    public const string Cheer = "끝까지 봐 줘서 고마워요.\n오늘도 반짝이는 여행이 되길 바라요!";
    public const string CloseText = "닫기";
    public const string LeaveEarlyText = "그만 보기";

    /// <summary>The countdown line of a rewarded ad with <paramref name="seconds"/> left.</summary>
    public static string RewardCountdownLine(int seconds) => $"{seconds}초 뒤에 응원 메시지를 받아요";

    private static int open;

    static HouseAdModal() => ProgramReset.Register(() => open = 0);

    /// <summary>True while a full-screen ad is up: the scene's own keys (Escape walking back) wait.</summary>
    public static bool IsOpen => open > 0;

    /// <summary>A rewarded ad (with its countdown) rather than an interstitial.</summary>
    public bool rewarded;

    public Button? closeButton;
    public Image? closeFace;

    /// <summary>The close button's picture while it cannot be pressed yet, and once it can (interstitial).</summary>
    public Sprite? waitFace, readyFace;
    public Text? closeLabel;
    public Text? status;
    public Text? line;

    /// <summary>Runs once when the countdown of a rewarded ad ends.</summary>
    [NonSerialized] public Action? rewardEarned;

    /// <summary>Runs once when the window is closed; true when a rewarded ad was left before its end.</summary>
    [NonSerialized] public Action<bool>? closed;

    private float watched;
    private bool done, closing;

    private void OnEnable() => open++;

    private void OnDisable() => open--;

    // The builder fills the fields while the window is inactive and then shows it, so they are all set here.
    private void Awake()
    {
        closeButton?.onClick.AddListener(Close);
        Refresh();
    }

    private void Update()
    {
        if (closing) return;
        watched += Time.unscaledDeltaTime;
        if (!done && watched >= (rewarded ? HouseAds.RewardSeconds : HouseAds.CloseAfterSeconds))
        {
            done = true;
            if (rewarded) rewardEarned?.Invoke();
        }
        Refresh();
        if (Input.GetKeyDown(KeyCode.Escape)) Close();
    }

    /// <summary>Closes the window, when it may be closed (bound to its button).</summary>
    public void Close()
    {
        if (closing || !CanClose) return;
        closing = true;
        // Gone at the end of the frame: until then the window still counts as open, so the Escape that closed it
        // does not also walk the lobby back.
        Destroy(gameObject);
        closed?.Invoke(rewarded && !done);
    }

    private bool CanClose => rewarded || done;

    private void Refresh()
    {
        if (rewarded)
        {
            if (status != null) status.text = done ? RewardDoneLine : RewardCountdownLine(Math.Max(1, (int)MathF.Ceiling(HouseAds.RewardSeconds - watched)));
            if (done && line != null) line.text = Cheer;
            if (closeLabel != null) closeLabel.text = done ? CloseText : LeaveEarlyText;
        }
        else
        {
            if (status != null) status.text = done ? InterstitialReadyLine : InterstitialWaitLine;
            if (closeButton != null) closeButton.interactable = done;
            if (closeFace != null) closeFace.sprite = done ? readyFace : waitFace;
        }
    }
}

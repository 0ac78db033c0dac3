using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// The hint and life counters of the input panel: two single digits, the hints left and the wrong entries still
/// allowed. Their digit pictures come from the "ingame_inputpanel" bundle. Once it is in, the counters show the
/// maxima the store holds for the stage; afterwards each goes down by one in every frame whose updates raised its
/// flag (a granted hint, a wrong entry). A resumed puzzle shows what it has left. The counters only display: the hint
/// allowance and the game over are decided elsewhere.
/// </summary>
public sealed class LfieAndHintPoint : Behaviour
{
    /// <summary>Shows the hints-left digit; given in the scene.</summary>
    public Image? img_HintConter;

    /// <summary>Shows the lives-left digit; given in the scene.</summary>
    public Image? img_LifeConter;

    /// <summary>The bundle of the digit pictures; empty until loaded.</summary>
    public AssetBundle? bundle_InputPanel;

    public Sprite? Hint_inputPanel_00, Hint_inputPanel_01, Hint_inputPanel_02, Hint_inputPanel_03, Hint_inputPanel_04,
        Hint_inputPanel_05, Hint_inputPanel_06, Hint_inputPanel_07, Hint_inputPanel_08, Hint_inputPanel_09;

    public Sprite? Life_inputPanel_00, Life_inputPanel_01, Life_inputPanel_02, Life_inputPanel_03, Life_inputPanel_04,
        Life_inputPanel_05, Life_inputPanel_06, Life_inputPanel_07, Life_inputPanel_08, Life_inputPanel_09;

    /// <summary>Hints left as shown.</summary>
    public int maxHint;

    /// <summary>Lives left as shown.</summary>
    public int maxLife;

    [NonSerialized] private readonly BundleRequests requests = new();

    private void Start() => StartCoroutine(HintConter());

    private IEnumerator HintConter()
    {
        if (bundle_InputPanel == null)
        {
            var request = requests.Load(BundleSprites.InputPanelBundle);
            yield return request;
            // A bundle that cannot be read leaves the counters as the scene set them (the load logged why).
            bundle_InputPanel = requests.Take(request, logFailure: false);
            if (bundle_InputPanel == null) yield break;
            if (Hint_inputPanel_01 != null) yield break;

            var digits = new Sprite?[10];
            for (int d = 0; d < 10; d++) digits[d] = bundle_InputPanel.LoadAsset<Sprite>(BundleSprites.CounterDigit(d));
            (Hint_inputPanel_00, Hint_inputPanel_01, Hint_inputPanel_02, Hint_inputPanel_03, Hint_inputPanel_04) =
                (digits[0], digits[1], digits[2], digits[3], digits[4]);
            (Hint_inputPanel_05, Hint_inputPanel_06, Hint_inputPanel_07, Hint_inputPanel_08, Hint_inputPanel_09) =
                (digits[5], digits[6], digits[7], digits[8], digits[9]);
            for (int d = 0; d < 10; d++) digits[d] = bundle_InputPanel.LoadAsset<Sprite>(BundleSprites.CounterDigit(d));
            (Life_inputPanel_00, Life_inputPanel_01, Life_inputPanel_02, Life_inputPanel_03, Life_inputPanel_04) =
                (digits[0], digits[1], digits[2], digits[3], digits[4]);
            (Life_inputPanel_05, Life_inputPanel_06, Life_inputPanel_07, Life_inputPanel_08, Life_inputPanel_09) =
                (digits[5], digits[6], digits[7], digits[8], digits[9]);
        }

        ShowCounts();
    }

    /// <summary>Shows what is left: the store's maxima less the hints and wrong entries the stage has used, which is
    /// the maxima for a new puzzle and less for a resumed one. A count outside 1 to 9 leaves its image as it is, but a
    /// count used down to 0 shows 0. Does nothing before the digit pictures are in (the loading routine calls it when
    /// they are).</summary>
    public void ShowCounts()
    {
        var store = Sudoku_Data.instance;
        if (store == null || bundle_InputPanel == null) return;
        int hintsUsed = store.GetUsingHintCount(), mistakes = store.GetUsingNoAnswerCount();
        maxHint = store.GetUsingMaxHintCount() - hintsUsed;
        maxLife = store.GetMissCount() - mistakes;
        if (maxHint is >= 1 and <= 9 || (maxHint == 0 && hintsUsed > 0)) Show(img_HintConter, HintSprite(maxHint));
        if (maxLife is >= 1 and <= 9 || (maxLife == 0 && mistakes > 0)) Show(img_LifeConter, LifeSprite(maxLife));
    }

    private void LateUpdate()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        if (store.HintCheck)
        {
            maxHint--;
            if (maxHint is >= 0 and <= 9) Show(img_HintConter, HintSprite(maxHint));
            store.HintCheck = false;
        }
        if (store.LifeCheck)
        {
            maxLife--;
            if (maxLife is >= 0 and <= 9) Show(img_LifeConter, LifeSprite(maxLife));
            store.LifeCheck = false;
        }
    }

    private void OnDisable()
    {
        // The sprites taken from the bundle stay usable; the bundle itself must go, or the next puzzle scene could
        // not load it again. A puzzle left before its load came back releases the bundle when it does.
        requests.ReleasePending();
        if (bundle_InputPanel != null) bundle_InputPanel.Unload(false);
        bundle_InputPanel = null;
    }

    /// <summary>Gives <paramref name="image"/> a digit. The scene starts the counter images see-through, as there is
    /// no digit to show before the bundle is in, so a digit also makes its image opaque.</summary>
    private static void Show(Image? image, Sprite? digit)
    {
        if (image == null) return;
        image.sprite = digit;
        image.color = Color.white;
    }

    private Sprite? HintSprite(int d) => d switch
    {
        0 => Hint_inputPanel_00, 1 => Hint_inputPanel_01, 2 => Hint_inputPanel_02, 3 => Hint_inputPanel_03,
        4 => Hint_inputPanel_04, 5 => Hint_inputPanel_05, 6 => Hint_inputPanel_06, 7 => Hint_inputPanel_07,
        8 => Hint_inputPanel_08, 9 => Hint_inputPanel_09, _ => null,
    };

    private Sprite? LifeSprite(int d) => d switch
    {
        0 => Life_inputPanel_00, 1 => Life_inputPanel_01, 2 => Life_inputPanel_02, 3 => Life_inputPanel_03,
        4 => Life_inputPanel_04, 5 => Life_inputPanel_05, 6 => Life_inputPanel_06, 7 => Life_inputPanel_07,
        8 => Life_inputPanel_08, 9 => Life_inputPanel_09, _ => null,
    };
}

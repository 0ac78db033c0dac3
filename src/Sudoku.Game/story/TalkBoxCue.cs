namespace Sudoku.Game;

/// <summary>
/// Helps the player through a dialogue box: before the first sentence a soft hint says to press the box; between
/// sentences a small mark blinks in the corner, meaning the next one can be asked for; Space or Enter presses the
/// box like a click (only when a click could: the box is shown, free to press and not covered). It is also what
/// changes the speaker's face: each time a sentence of this box's conversation starts, it asks the conversation
/// player for the next portrait, which the player gives at the sentences it changes faces on.
/// </summary>
public sealed class TalkBoxCue : Behaviour
{
    /// <summary>Blinks per second of the mark.</summary>
    public const float BlinkRate = 1.6f;

    /// <summary>The box's button, its sentence text, the hint and the mark (scene).</summary>
    public Button? button;
    public Text? sentence;
    public GameObject? hint;
    public GameObject? nextMark;

    private static readonly KeyCode[] AdvanceKeys = { KeyCode.Space, KeyCode.Return, KeyCode.KeypadEnter };

    private int sentencesSeen = -1;

    private void Update()
    {
        if (button == null) return;
        foreach (var key in AdvanceKeys)
        {
            if (!Input.GetKeyDown(key)) continue;
            // The typing switches off the button that was pressed last; make that this box, as a click would.
            if (button.isActiveAndEnabled && button.IsInteractable() && Keyboard_Input.Reachable(button.gameObject))
                EventSystem.current.SetSelectedGameObject(button.gameObject);
            Keyboard_Input.Press(button);
            break;
        }
    }

    private void LateUpdate()
    {
        var player = Dialogue_System.instance;
        if (player != null && button != null && player.dialogue_Interection == button)
        {
            if (sentencesSeen >= 0 && player.dialogue_txtIndex != sentencesSeen) player.SpriteNext();
            sentencesSeen = player.dialogue_txtIndex;
        }

        bool empty = sentence == null || sentence.text.Length == 0;
        if (hint != null && hint.activeSelf != empty) hint.SetActive(empty);
        if (nextMark == null || button == null) return;
        bool ready = !empty && button.IsInteractable();
        bool on = ready && (int)(Time.unscaledTime * BlinkRate * 2f) % 2 == 0;
        if (nextMark.activeSelf != on) nextMark.SetActive(on);
    }
}

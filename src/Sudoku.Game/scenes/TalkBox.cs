namespace Sudoku.Game;

/// <summary>
/// Builds a dialogue box: a cream panel that is one big button, a violet name plate on its top edge whose text is
/// "NameTag", the sentence area "Conversation_Box" (wrapped inside the box), a soft hint before the first sentence and
/// a blinking mark when the next one can be asked for. With a portrait, the box keeps its left part for the speaker's
/// picture "Boss_Character" on a pale disc and the sentences take the rest. <see cref="TalkBoxCue"/> runs the hint,
/// the mark and the Space and Enter keys.
/// </summary>
internal static class TalkBox
{
    public const string NamePlateName = "Name_Plate";
    public const string HintName = "Talk_Hint";
    public const string NextMarkName = "Next_Mark";
    public const string PortraitFrameName = "Portrait_Frame";

    /// <summary>What the box says before its first sentence.</summary>
    public const string Hint = "눌러서 이야기를 들어 보세요";

    /// <summary>The box picture is 1056 × 492 pixels: 352 × 164 units, so that over the puzzle its card hides the keypad
    /// keys to their rims.</summary>
    public static readonly Vector2 Size = new(352, 164);

    /// <summary>The name plate picture is 360 × 90 pixels: 120 × 30 units.</summary>
    public static readonly Vector2 NamePlateSize = new(120, 30);

    /// <summary>Sentences: size, line advance and the room they get inside the box (a portrait takes the left part).</summary>
    public const int SentenceFontSize = 16;
    public const float SentenceLineSpacing = 1.4f;
    private const float Margin = 22f, PortraitWidth = 108f;

    /// <summary>Where the sentences go inside the box (centre and size), beside the portrait when there is one.</summary>
    public static (Vector2 centre, Vector2 size) SentenceArea(bool portrait)
    {
        float left = -Size.X / 2 + Margin + (portrait ? PortraitWidth + 4 : 0);
        float right = Size.X / 2 - Margin;
        return (new Vector2((left + right) / 2, -6), new Vector2(right - left, Size.Y - 58));
    }

    /// <summary>The most letters a sentence may have and still surely fit its box: the whole lines the area holds,
    /// each counted as two letters short of its width in full-size letters (a Hangul letter is at most one font
    /// size wide; the two are what a word carried to the next line may leave empty).</summary>
    public static int LetterBudget(bool portrait)
    {
        var (_, size) = SentenceArea(portrait);
        int lines = (int)(size.Y / (SentenceFontSize * SentenceLineSpacing));
        return lines * ((int)(size.X / SentenceFontSize) - 2);
    }

    /// <summary>The parts of a box the scenes wire up.</summary>
    public sealed record Parts(GameObject Box, Button Button, Text NameTag, Text Sentence, Image? Portrait);

    /// <summary>Builds a box named <paramref name="name"/> centred at <paramref name="position"/> of <paramref name="parent"/>,
    /// with the speaker's portrait inside when <paramref name="portrait"/> names one (as "Boss_Character").</summary>
    public static Parts Build(string name, Transform parent, Vector2 position, string? portrait = null)
    {
        var box = SceneUi.Rect(name, parent, position, Size);
        var face = SceneUi.AddImage(box, GameArt.Sprite(SpriteNames.DialogueBox), Color.white, raycast: true);
        var button = box.AddComponent<Button>();
        button.targetGraphic = face;
        button.transition = Selectable.Transition.None;
        var t = box.transform;

        Image? picture = null;
        float left = -Size.X / 2 + Margin;
        if (portrait != null)
        {
            var centre = new Vector2(left + PortraitWidth / 2 - 6, -4);
            var frame = SceneUi.Rect(PortraitFrameName, t, centre, new Vector2(PortraitWidth, PortraitWidth));
            SceneUi.AddImage(frame, GameArt.Sprite(SpriteNames.PortraitFrame), Color.white);
            var character = SceneUi.Rect(Dialogue_System.BossCharacterName, t, centre, new Vector2(PortraitWidth - 8, PortraitWidth - 8));
            picture = SceneUi.AddImage(character, GameArt.Sprite(portrait), Color.white);
            picture.preserveAspect = true;
        }

        var (areaCentre, area) = SentenceArea(portrait != null);
        var sentenceObject = SceneUi.Rect(Dialogue_System.SentenceName, t, areaCentre, area);
        var sentence = SceneUi.AddText(sentenceObject, "", SentenceFontSize, StoryLook.Ink, TextAnchor.UpperLeft);
        sentence.lineSpacing = SentenceLineSpacing;

        var hintObject = SceneUi.Rect(HintName, t, areaCentre, area);
        var hint = SceneUi.AddText(hintObject, Hint, 14, StoryLook.FaintInk, TextAnchor.MiddleCenter);

        var plate = SceneUi.Rect(NamePlateName, t, new Vector2(-Size.X / 2 + 16 + NamePlateSize.X / 2, Size.Y / 2 - 2), NamePlateSize);
        SceneUi.AddImage(plate, GameArt.Sprite(SpriteNames.DialogueNamePlate), Color.white);
        var tagObject = SceneUi.Fill(Dialogue_System.NameTagName, plate.transform);
        var nameTag = SceneUi.AddText(tagObject, "", 15, StoryLook.Cream, TextAnchor.MiddleCenter, FontStyle.Bold);

        var mark = SceneUi.Rect(NextMarkName, t, new Vector2(Size.X / 2 - 24, -Size.Y / 2 + 20), new Vector2(16, 14));
        SceneUi.AddImage(mark, GameArt.Sprite(SpriteNames.DialogueNextMark), Color.white);

        var cue = box.AddComponent<TalkBoxCue>();
        cue.button = button;
        cue.sentence = sentence;
        cue.hint = hintObject;
        cue.nextMark = mark;
        return new Parts(box, button, nameTag, sentence, picture);
    }
}

using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Builds the input objects of a puzzle scene. Into the cell template: the number entry on the cell button, the notes
/// panel's note toggling and the note area's button. On the shared "Cell_Manager": the shared number entry. In the
/// board's places: the hint and life counters (info bar, right of the timer), the note switch and the hint button
/// (tool bar) and the nine keypad keys with the note-mode pencils (keypad). On the camera: the screen shake and the
/// click diagnostics. On the keypad: the keyboard controls of the desktop.
/// </summary>
internal static class PuzzleInputObjects
{
    public const string KeypadName = "Keypad_Panel";
    public const string KeyNamePrefix = "Keypad_Key_";
    public const string NoteMarksName = "Note_Mode_Mark";
    public const string NoteSwitchName = "Memo_Switch";
    public const string HintButtonName = "Hint_Button";
    public const string CountersName = "Counters";
    public const string LifeCounterName = "Life_Counter";
    public const string HintCounterName = "Hint_Counter";

    /// <summary>Children of the board object that hold the parts around it (see the puzzle scene).</summary>
    private const int InfoBarChild = 3, ToolBarChild = 4, KeypadChild = 5;

    /// <summary>A key picture is 108 × 132 pixels: 36 × 44 units; nine keys and eight gaps of 2 fill the 340 units.</summary>
    public static readonly Vector2 KeySize = new(36, 44);
    internal const float KeyPitch = 38;

    /// <summary>The note switch picture is 180 × 120 pixels, the hint button 120 × 120.</summary>
    public static readonly Vector2 NoteSwitchSize = new(60, 40), HintButtonSize = new(40, 40);

    /// <summary>Counter pills in the info bar, right of the timer; positions relative to the info bar's centre.</summary>
    public static readonly Vector2 LifeCounterPosition = new(72, 0), HintCounterPosition = new(138, 0);
    private static readonly Vector2 PillSize = new(58, 28), IconSize = new(22, 22), CounterDigitSize = new(15, 20);

    /// <summary>Radius of the screen shake in canvas units (the camera sees the canvas one unit per unit).</summary>
    public const float ShakeAmount = 6f;

    private static readonly Color Cream = new(1f, 0.96f, 0.86f, 1f);

    /// <summary>Builds the objects. Call it once from the puzzle scene builder, after the board, its cell template and
    /// the play-flow objects (the note switch reuses their window operations).</summary>
    public static void Build(Canvas canvas, Sudoku_Board board, GameObject cellTemplate)
    {
        var camera = canvas.worldCamera ?? throw new InvalidOperationException("the puzzle canvas has no camera");
        var shake = camera.gameObject.AddComponent<Earthquake>();
        shake.canvas = canvas;
        shake.shakeAmount = ShakeAmount;
        camera.gameObject.AddComponent<ClickRaycast>();

        var blue = GameArt.Sprite(SpriteNames.CellBlue);
        var yellow = GameArt.Sprite(SpriteNames.CellYellow);
        var red = GameArt.Sprite(SpriteNames.CellRed);
        var manager = GameObject.Find(PuzzleScene.CellManagerName)
                      ?? throw new InvalidOperationException("the puzzle scene has no " + PuzzleScene.CellManagerName);
        var shared = manager.AddComponent<BoardCell_Input>();
        (shared.num_Bg_sprite_blue, shared.num_Bg_sprite_yellow, shared.num_Bg_sprite_red) = (blue, yellow, red);
        shared.effect_earthquake = shake;

        WireCellTemplate(cellTemplate, shake, blue, yellow, red);

        var places = board.transform;
        BuildCounters(places.GetChild(InfoBarChild));
        var (noteSwitch, hint) = BuildToolBar(places.GetChild(ToolBarChild), BuildHintFlash(places));
        var (keypad, keys) = BuildKeypad(places.GetChild(KeypadChild), noteSwitch);

        var keyboard = keypad.AddComponent<Keyboard_Input>();
        keyboard.keypad = keys;
        keyboard.noteSwitch = noteSwitch;
        keyboard.hintButton = hint;
    }

    private static void WireCellTemplate(GameObject cell, Earthquake shake, Sprite? blue, Sprite? yellow, Sprite? red)
    {
        var t = cell.transform;
        var pressArea = t.GetChild(GridImage.CellButtonChild).gameObject;
        var entry = pressArea.AddComponent<BoardCell_Input>();
        entry.numberTextObject = t.GetChild(GridImage.DigitTextChild).gameObject;
        (entry.num_Bg_sprite_blue, entry.num_Bg_sprite_yellow, entry.num_Bg_sprite_red) = (blue, yellow, red);
        entry.effect_earthquake = shake;
        pressArea.GetComponent<Button>()!.onClick.AddPersistentListener(entry, nameof(BoardCell_Input.GetNumber));

        t.GetChild(GridImage.NotesPanelChild).gameObject.AddComponent<Note_Input>();

        // The area over the notes focuses the cell as the note area does, and then presses the cell itself, so that
        // a cell whose notes stay open after note mode was switched off closes (and erases) them when pressed.
        var cover = t.GetChild(GridImage.NotesCoverChild).gameObject;
        var noteButton = cover.AddComponent<Note_Button>();
        (noteButton.num_Bg_sprite_blue, noteButton.num_Bg_sprite_yellow) = (blue, yellow);
        var coverButton = cover.GetComponent<Button>()!;
        coverButton.onClick.AddPersistentListener(noteButton, nameof(Note_Button.ClickButton));
        coverButton.onClick.AddPersistentListener(entry, nameof(BoardCell_Input.GetNumber));
    }

    private static void BuildCounters(Transform infoBar)
    {
        var counters = SceneUi.Fill(CountersName, infoBar);
        var component = counters.AddComponent<LfieAndHintPoint>();
        component.img_LifeConter = Pill(LifeCounterName, counters.transform, LifeCounterPosition, SpriteNames.IconHeart);
        component.img_HintConter = Pill(HintCounterName, counters.transform, HintCounterPosition, SpriteNames.IconBulb);
    }

    /// <summary>A counter: the icon and, right of it, the digit image (see-through until the counter gives it a digit).</summary>
    private static Image Pill(string name, Transform parent, Vector2 position, string icon)
    {
        var pill = SceneUi.Rect(name, parent, position, PillSize);
        SceneUi.AddImage(pill, GameArt.Sprite(SpriteNames.SliderBackground), new Color(1f, 1f, 1f, 0.9f));
        var iconObject = SceneUi.Rect("Icon", pill.transform, new Vector2(-13, 0), IconSize);
        SceneUi.AddImage(iconObject, GameArt.Sprite(icon), Color.white).preserveAspect = true;
        var digit = SceneUi.Rect("Digit", pill.transform, new Vector2(12, 0), CounterDigitSize);
        var image = SceneUi.AddImage(digit, null, new Color(1, 1, 1, 0));
        image.preserveAspect = true;
        return image;
    }

    public const string HintFlashName = "Hint_Flash";

    /// <summary>The glow over a cell a hint filled: on the board after the cell container, so it draws over the cells;
    /// half as large again as a cell (as the cells are scaled on the board), hidden until a hint.</summary>
    private static HintFlash BuildHintFlash(Transform board)
    {
        var size = new Vector2(CellTemplate.Size.X * 1.04f, CellTemplate.Size.Y * 1.032f) * 1.5f;
        var go = SceneUi.Rect(HintFlashName, board, Vector2.Zero, size);
        var flash = go.AddComponent<HintFlash>();
        flash.glow = SceneUi.AddImage(go, GameArt.Sprite(SpriteNames.CellHintGlow), new Color(1, 1, 1, 0));
        go.SetActive(false);
        return flash;
    }

    private static (Button noteSwitch, Button hint) BuildToolBar(Transform toolBar, HintFlash flash)
    {
        var switchObject = SceneUi.Rect(NoteSwitchName, toolBar, new Vector2(-118, 0), NoteSwitchSize);
        var off = GameArt.Sprite(SpriteNames.NoteSwitchOff);
        var picture = SceneUi.AddImage(switchObject, off, Color.white, raycast: true);
        var noteSwitch = switchObject.AddComponent<Button>();
        noteSwitch.targetGraphic = picture;
        var memo = switchObject.AddComponent<MemoSwtich>();
        memo.TextChanged_Img = picture;
        memo.onImage = off;
        memo.offImage = GameArt.Sprite(SpriteNames.NoteSwitchOn);
        memo.memoTitleText = ToolLabel("Memo_Title", toolBar, new Vector2(-66, 0), "메모");

        var hintObject = SceneUi.Rect(HintButtonName, toolBar, new Vector2(130, 0), HintButtonSize);
        var face = SceneUi.AddImage(hintObject, GameArt.Sprite(SpriteNames.ButtonHint), Color.white, raycast: true);
        var hint = hintObject.AddComponent<Button>();
        hint.targetGraphic = face;
        var logic = hintObject.AddComponent<Sudoku_Hint>();
        logic.buttonImage = face;
        logic.spentSprite = GameArt.Sprite(SpriteNames.ButtonHintSpent);
        logic.flash = flash;
        hint.onClick.AddPersistentListener(logic, nameof(Sudoku_Hint.HintButton_Click));
        ToolLabel("Hint_Title", toolBar, new Vector2(88, 0), "힌트");
        return (noteSwitch, hint);
    }

    private static Text ToolLabel(string name, Transform parent, Vector2 position, string text)
    {
        var label = SceneUi.Rect(name, parent, position, new Vector2(40, 24));
        return SceneUi.AddText(label, text, 15, Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    private static (GameObject keypad, Button?[] keys) BuildKeypad(Transform place, Button noteSwitch)
    {
        var keypad = SceneUi.Fill(KeypadName, place);
        // The gaps between the keys catch the pointer too, for the click diagnostics.
        SceneUi.AddImage(keypad, null, new Color(1, 1, 1, 0), raycast: true);
        keypad.AddComponent<ClickInfos>();

        var keys = new Button?[9];
        var marks = SceneUi.Fill(NoteMarksName, keypad.transform);
        var pencil = GameArt.Sprite(SpriteNames.IconPencil);
        for (int d = 1; d <= 9; d++)
        {
            string digit = d.ToString(CultureInfo.InvariantCulture);
            var position = new Vector2((d - 5) * KeyPitch, 0);
            var key = SceneUi.Rect(KeyNamePrefix + digit, keypad.transform, position, KeySize);
            var face = SceneUi.AddImage(key, GameArt.Sprite(SpriteNames.Keypad(d)), Color.white, raycast: true);
            var button = key.AddComponent<Button>();
            button.targetGraphic = face;

            // The key picture shows the digit; the label holds it for the press and stays out of sight.
            var label = SceneUi.Fill("Number", key.transform);
            SceneUi.AddText(label, digit, 20, new Color(0, 0, 0, 0));
            var delivery = key.AddComponent<BoardCell_Delivery>();
            delivery.panelNum = label;
            button.onClick.AddPersistentListener(delivery, nameof(BoardCell_Delivery.PanelClick));
            keys[d - 1] = button;

            var mark = SceneUi.Rect("Pencil_" + digit, marks.transform, position + new Vector2(12, 16), new Vector2(13, 13));
            SceneUi.AddImage(mark, pencil, Color.white).preserveAspect = true;
        }
        // Drawn over the keys, never in the way of a press.
        marks.transform.SetAsLastSibling();
        marks.SetActive(false);

        // The pencils show while note mode is on: hidden at every switch press, then shown again (and kept) when
        // the press turned note mode on.
        var switchObject = noteSwitch.gameObject;
        var windowOps = switchObject.AddComponent<Oper_Button>();
        var keeper = switchObject.AddComponent<Memo_Setting>();
        noteSwitch.onClick.AddPersistentListener(switchObject.AddComponent<Sound_ClickBtn>(), nameof(Sound_ClickBtn.OnclickSoundComfire));
        noteSwitch.onClick.AddPersistentListener(windowOps, nameof(Oper_Button.CloseMenu), marks);
        noteSwitch.onClick.AddPersistentListener(switchObject.GetComponent<MemoSwtich>()!, nameof(MemoSwtich.MemoState));
        noteSwitch.onClick.AddPersistentListener(keeper, nameof(Memo_Setting.OutInfosNoteObject), marks);
        noteSwitch.onClick.AddPersistentListener(keeper, nameof(Memo_Setting.PushOnCheck));
        return (keypad, keys);
    }
}

namespace Sudoku.Game;

/// <summary>
/// The objects of the first scene that live for the whole run: the store with the pattern download (tagged
/// "SudokuData") and the mode holder. Built again with every load of the first scene; the copies then remove
/// themselves and the first ones keep their state.
/// </summary>
internal static class PersistentObjects
{
    public const string StoreObjectName = "SudokuData";
    public const string SettingObjectName = "Sudoku_Setting";

    public static void Build()
    {
        var data = new GameObject(StoreObjectName) { tag = Sudoku_Data.Tag };
        var store = data.AddComponent<Sudoku_Data>();
        AssignDigits(store);
        store.main_Bgm_Clip = GameArt.Clip(ClipNames.MainBgm);
        store.ingame_Bgm_Clip = GameArt.Clip(ClipNames.IngameBgm);
        store.keypad_Touch_Clip = GameArt.Clip(ClipNames.KeypadTouch);
        store.selected_Touch_Clip = GameArt.Clip(ClipNames.SelectedTouch);
        store.hint_Touch_Clip = GameArt.Clip(ClipNames.HintTouch);
        data.AddComponent<ServerConn>();

        new GameObject(SettingObjectName).AddComponent<Sudoku_Setting>();
    }

    private static void AssignDigits(Sudoku_Data s)
    {
        Sprite? Given(int d) => GameArt.Sprite(SpriteNames.DigitGiven(d));
        Sprite? Answered(int d) => GameArt.Sprite(SpriteNames.DigitAnswered(d));
        Sprite? Green(int d) => GameArt.Sprite(SpriteNames.DigitGreen(d));

        s._NumberPenal_01 = Given(1); s._NumberPenal_02 = Given(2); s._NumberPenal_03 = Given(3);
        s._NumberPenal_04 = Given(4); s._NumberPenal_05 = Given(5); s._NumberPenal_06 = Given(6);
        s._NumberPenal_07 = Given(7); s._NumberPenal_08 = Given(8); s._NumberPenal_09 = Given(9);

        s.B_NumberPenal_01 = Answered(1); s.B_NumberPenal_02 = Answered(2); s.B_NumberPenal_03 = Answered(3);
        s.B_NumberPenal_04 = Answered(4); s.B_NumberPenal_05 = Answered(5); s.B_NumberPenal_06 = Answered(6);
        s.B_NumberPenal_07 = Answered(7); s.B_NumberPenal_08 = Answered(8); s.B_NumberPenal_09 = Answered(9);

        s.G_NumberPenal_01 = Green(1); s.G_NumberPenal_02 = Green(2); s.G_NumberPenal_03 = Green(3);
        s.G_NumberPenal_04 = Green(4); s.G_NumberPenal_05 = Green(5); s.G_NumberPenal_06 = Green(6);
        s.G_NumberPenal_07 = Green(7); s.G_NumberPenal_08 = Green(8); s.G_NumberPenal_09 = Green(9);
    }
}

namespace Sudoku.Game;

/// <summary>
/// Builds the main menu's continue button ("이어하기", the kept stage under it) to the left of the start button, and
/// the <see cref="Lobby_Continue"/> that shows it while a puzzle is kept. The two buttons then share the start
/// button's row, each a little narrower; positions in units of the lobby's 360 × 640 canvas.
/// </summary>
internal static class LobbyContinue
{
    public const string ButtonName = "Continue_Button";
    public const string Label = "이어하기";

    private const float RowY = -184, Offset = 76;
    private static readonly Vector2 BesideSize = new(144, 50);

    public static Lobby_Continue Build(GameObject menu)
    {
        var start = (RectTransform)menu.transform.Find(LobbyMenus.StartButtonName)!;
        var go = SceneUi.Rect(ButtonName, menu.transform, new Vector2(-Offset, RowY), BesideSize);
        var face = SceneUi.AddImage(go, GameArt.Sprite(SpriteNames.ButtonMint), Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.gameObject.AddComponent<Sound_ClickBtn>();
        button.onClick.AddPersistentListener(button.GetComponent<Sound_ClickBtn>()!, nameof(Sound_ClickBtn.OnclickSoundComfire));
        var label = SceneUi.Rect("Label", go.transform, new Vector2(0, 7), new Vector2(BesideSize.X, 24));
        SceneUi.AddText(label, Label, 18, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var line = SceneUi.Rect("Stage", go.transform, new Vector2(0, -13), new Vector2(BesideSize.X, 16));
        var stageLine = SceneUi.AddText(line, "", 11, LobbyArt.Ink);
        go.SetActive(false);

        var keeper = menu.AddComponent<Lobby_Continue>();
        keeper.button = go;
        keeper.stageLine = stageLine;
        keeper.startButton = start;
        (keeper.startAlone, keeper.startAloneSize) = (start.anchoredPosition, start.sizeDelta);
        (keeper.startBeside, keeper.startBesideSize) = (new Vector2(Offset, RowY), BesideSize);
        button.onClick.AddPersistentListener(keeper, nameof(Lobby_Continue.ContinueStage));
        return keeper;
    }
}

namespace Sudoku.Game;

/// <summary>
/// Builds a puzzle scene: the camera "Sudoku_Camera" with the puzzle preparation and its keeper, the shared entry object
/// "Cell_Manager", and a portrait canvas with the galaxy sky and the board. The board object carries
/// <see cref="Sudoku_Board"/>; its seventh child is the cell container "Sudoku_Board", which the board fills with 81
/// copies of the inactive cell template "Grid_Cell". Above the board sits the stage title and the info bar (counters
/// and timer), below it the tool bar (notes, hint) and the keypad; the bottom strip is left for the banner. This
/// builds "Sudoku_Game", the puzzle scene of the three difficulty maps; <see cref="StoryScene"/> builds the story's
/// on the same parts. Both open their stages through <see cref="StageOpening"/>.
/// </summary>
internal static class PuzzleScene
{
    /// <summary>Canvas units: 360 × 640, so the board (about 330 units wide) spans the width with a small margin
    /// and the painted art (3 pixels per unit) lands on whole pixels at 1080 × 1920.</summary>
    public static readonly Vector2 CanvasSize = new(360, 640);

    public const string CameraName = "Sudoku_Camera";
    public const string CellManagerName = "Cell_Manager";
    public const string CanvasName = "Canvas";
    public const string BoardName = "Board";
    public const string TemplateName = "Grid_Cell";

    /// <summary>Where the board's centre (the middle of the 9 × 9 grid) sits on the canvas.</summary>
    public static readonly Vector2 BoardCentre = new(0, 40);

    /// <summary>The cell container's anchor relative to the board's centre: the layout table puts the grid's centre
    /// at (-0.5, -132) of the container, so this brings it onto the board's centre.</summary>
    public static readonly Vector2 ContainerOffset = new(0.5f, 132f);

    /// <summary>The board picture's size in canvas units (its pixels at 3 per unit).</summary>
    public static readonly Vector2 FrameSize = new(330.67f, 311.33f);

    /// <summary>The areas kept for the parts around the board, relative to the board's centre.</summary>
    public static readonly Vector2 TitlePosition = new(0, 262), TitleSize = new(240, 26);
    public static readonly Vector2 InfoBarPosition = new(0, 206), InfoBarSize = new(340, 80);
    public static readonly Vector2 ToolBarPosition = new(0, -182), ToolBarSize = new(340, 44);
    public static readonly Vector2 KeypadPosition = new(0, -240), KeypadSize = new(340, 60);

    /// <summary>Builds "Sudoku_Game" (called by the scene manager; the objects wake when it returns).</summary>
    public static void Build() => StageOpening.Build(BuildParts().canvas, bosses: null);

    /// <summary>Builds what every puzzle scene has and returns its canvas and the sky at its back.</summary>
    internal static (Canvas canvas, GameObject sky) BuildParts()
    {
        var cameraObject = new GameObject(CameraName) { tag = "MainCamera" };
        cameraObject.transform.localPosition = new Vector3(0, 0, -5);
        var camera = cameraObject.AddComponent<Camera>();
        // Half the canvas height: a canvas switched to world space (the screen shake does) keeps its size on screen.
        camera.orthographicSize = CanvasSize.Y / 2;
        camera.backgroundColor = new Color(0.05f, 0.04f, 0.16f, 1f);
        cameraObject.AddComponent<Sudoku_Instance>();
        cameraObject.AddComponent<Puzzle_Keeper>();

        _ = new GameObject(CellManagerName);

        var canvas = SceneUi.Canvas(CanvasName, CanvasSize);
        canvas.worldCamera = camera;
        var root = canvas.transform;

        var sky = SceneUi.Fill("Background", root);
        SceneUi.AddImage(sky, GameArt.Sprite(SpriteNames.BackgroundGalaxy), Color.white);

        var board = BuildBoard(root);
        var template = CellTemplate.Build(root);
        board.grid_Img = template;

        PuzzleFlowObjects.Build(root);
        PuzzleInputObjects.Build(canvas, board, template);
        return (canvas, sky);
    }

    private static Sudoku_Board BuildBoard(Transform root)
    {
        var boardObject = SceneUi.Rect(BoardName, root, BoardCentre, FrameSize);
        var board = boardObject.AddComponent<Sudoku_Board>();
        board.columns = 9;
        board.rows = 9;
        var t = boardObject.transform;

        // 0: a soft drop shadow in the frame's own shape.
        var shadow = SceneUi.Rect("Board_Shadow", t, new Vector2(2, -5), FrameSize);
        SceneUi.AddImage(shadow, GameArt.Sprite(SpriteNames.BoardFrame), new Color(0.04f, 0.02f, 0.14f, 0.45f));

        // 1: the frame with the grid, the tinted 3 × 3 boxes and the thick box lines.
        var frame = SceneUi.Rect("Board_Frame", t, Vector2.Zero, FrameSize);
        SceneUi.AddImage(frame, GameArt.Sprite(SpriteNames.BoardFrame), Color.white);

        // 2: the stage being played, in words.
        var title = SceneUi.Rect("Stage_Title", t, TitlePosition, TitleSize);
        SceneUi.AddText(title, "", 20, new Color(1f, 0.96f, 0.86f, 1f), TextAnchor.MiddleCenter, FontStyle.Bold);
        title.AddComponent<StageTitle>();

        // 3 to 5: the places of the hint and life counters with the timer, of the note switch and hint button, and
        // of the keypad.
        SceneUi.Rect("Info_Bar", t, InfoBarPosition, InfoBarSize);
        SceneUi.Rect("Tool_Bar", t, ToolBarPosition, ToolBarSize);
        SceneUi.Rect("Keypad", t, KeypadPosition, KeypadSize);

        // 6: the cell container; it holds the 81 cells and nothing else.
        SceneUi.Rect(Sudoku_Board.ContainerName, t, ContainerOffset, Vector2.Zero);
        return board;
    }
}

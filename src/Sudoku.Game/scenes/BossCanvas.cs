namespace Sudoku.Game;

/// <summary>
/// Builds a boss's canvas for the story scene: a group over the whole puzzle canvas, built hidden (the stage's
/// <see cref="BossStage"/> shows it) and carrying the boss's scenario controller. Bottom to top:
/// <list type="bullet">
/// <item>"Boss_Figure" (the controller's boss figure, hidden until the conversation ends): the boss picture in the
/// strip below the keypad, and "Gimmicks", an empty layer over the whole canvas for the boss's attacks. What lies
/// under the figure wakes with it, after the conversation, and is drawn over the board but under the dialogue box.</item>
/// <item>"Scenario_TalkBox": the conversation's dialogue box over the tool bar and keypad, with the boss's portrait.</item>
/// </list>
/// Each boss has its own small builder (<see cref="SnowTeddybearCanvas"/>, <see cref="RhinocerosCanvas"/>,
/// <see cref="HikikomoriCanvas"/>) that adds its attacks to <see cref="Parts.Gimmicks"/>.
/// </summary>
internal static class BossCanvas
{
    public const string FigureName = "Boss_Figure";
    public const string FigureImageName = "Boss_Image";
    public const string GimmicksName = "Gimmicks";

    /// <summary>The dialogue box covers the tool bar and the keypad, leaving the board in sight.</summary>
    public static readonly Vector2 TalkBoxPosition = new(0, -199);

    /// <summary>The boss stands in the strip between the keypad and the banner, at its right, 58 units tall.</summary>
    public static readonly Vector2 FigurePosition = new(118, -251);
    public const float FigureHeight = 58f;

    /// <summary>The parts of a boss canvas a boss's builder extends.</summary>
    public sealed record Parts(GameObject Canvas, Boss_Func Controller, GameObject Figure, Image FigureImage, Transform Gimmicks, TalkBox.Parts TalkBox);

    /// <summary>The screen shaker on the camera of the puzzle canvas <paramref name="puzzleCanvas"/> (a strike shakes
    /// the screen through it), if any.</summary>
    public static Earthquake? Shaker(Transform puzzleCanvas)
    {
        var camera = puzzleCanvas.GetComponent<Canvas>()?.worldCamera;
        return camera != null ? camera.GetComponent<Earthquake>() : null;
    }

    /// <summary>Builds the canvas <paramref name="name"/> with controller <typeparamref name="T"/>, the figure painted
    /// as <paramref name="figureSprite"/> at <paramref name="figureWidth"/> × <see cref="FigureHeight"/> units, and a
    /// dialogue box showing <paramref name="portraitSprite"/>.</summary>
    public static Parts Build<T>(Transform puzzleCanvas, string name, string figureSprite, float figureWidth, string portraitSprite)
        where T : Boss_Func, new()
    {
        var canvas = SceneUi.Fill(name, puzzleCanvas);
        var controller = canvas.AddComponent<T>();

        var figure = SceneUi.Fill(FigureName, canvas.transform);
        var picture = SceneUi.Rect(FigureImageName, figure.transform, FigurePosition, new Vector2(figureWidth, FigureHeight));
        var image = SceneUi.AddImage(picture, GameArt.Sprite(figureSprite), Color.white);
        image.preserveAspect = true;
        var gimmicks = SceneUi.Fill(GimmicksName, figure.transform);

        var talk = TalkBox.Build(Dialogue_System.TalkBoxName, canvas.transform, TalkBoxPosition, portraitSprite);
        controller.dialogue_Box = talk.Box;
        controller.bossImg_Obj = figure;
        canvas.SetActive(false);
        return new Parts(canvas, controller, figure, image, gimmicks.transform, talk);
    }
}

namespace Sudoku.Game.Tests;

/// <summary>
/// A puzzle stage to try the boss gimmicks and the side travellers on: an ordinary stage (its camera, canvas and
/// board) with the gimmick's objects built onto its canvas the way a boss canvas carries them: a figure (hidden,
/// as a boss figure is until its conversation ends) with the gimmick layer under it, or a backdrop right over the
/// sky for the travellers. Desktop frame time (1/60 s): the snowball flies a fixed distance per frame.
/// </summary>
internal sealed class GimmickGame : GameFixture
{
    public GimmickGame(double frameTime = GameStart.DesktopFrame) : base(new GameStart { FrameTime = frameTime })
    {
        FeedPattern();
        Assert.True(GameBoot.OpenStage("Easy_Stage_1"));
        Host.RunFrames(1);
        RunUntilFilled();
        // The puzzle took the fed pattern and asked for the next one where no server answers: let that download fail
        // now, so its log lines come before a test starts reading what its gimmick logs.
        Host.WaitForBackground();
    }

    public Transform Canvas => Find(PuzzleScene.CanvasName).transform;

    /// <summary>Builds the Snow Teddybear's attack onto a hidden figure over the board; show <see cref="Figure"/> to
    /// start it as the end of the boss's conversation would.</summary>
    public SnowGimmickObjects.Parts BuildSnow()
    {
        Figure = SceneUi.Fill("Boss_Figure", Canvas);
        var picture = SceneUi.Rect("Boss_Image", Figure.transform, new Vector2(118, -251), new Vector2(58, 58));
        var image = SceneUi.AddImage(picture, GameArt.Sprite(SpriteNames.SnowTeddybearAttack1), Color.white);
        var gimmicks = SceneUi.Fill("Gimmicks", Figure.transform);
        Figure.SetActive(false);
        Snow = SnowGimmickObjects.Build(image, gimmicks.transform);
        return Snow;
    }

    /// <summary>The gimmick layer under a hidden figure over the board, as a boss canvas carries it.</summary>
    private Transform HiddenGimmickLayer()
    {
        Figure = SceneUi.Fill("Boss_Figure", Canvas);
        var gimmicks = SceneUi.Fill("Gimmicks", Figure.transform);
        Figure.SetActive(false);
        return gimmicks.transform;
    }

    /// <summary>Builds the Rhinoceros's flasks onto a hidden figure over the board; show <see cref="Figure"/> to start them.</summary>
    public RhinocerosGimmickObjects.Parts BuildFlasks(RhinocerosGimmickObjects.Tuning? tuning = null)
        => Flasks = RhinocerosGimmickObjects.Build(HiddenGimmickLayer(), tuning);

    /// <summary>Builds the meteor shower onto a hidden figure over the board, shaking the puzzle camera; show
    /// <see cref="Figure"/> to start it.</summary>
    public MeteorGimmickObjects.Parts BuildMeteors(MeteorGimmickObjects.Tuning? tuning = null)
        => Meteors = MeteorGimmickObjects.Build(HiddenGimmickLayer(), Shaker, tuning);

    public RhinocerosGimmickObjects.Parts Flasks { get; private set; } = null!;

    public MeteorGimmickObjects.Parts Meteors { get; private set; } = null!;

    /// <summary>The puzzle camera's screen shaker.</summary>
    public static Earthquake Shaker => Find(PuzzleScene.CameraName).GetComponent<Earthquake>()!;

    public GameObject Figure { get; private set; } = null!;

    public SnowGimmickObjects.Parts Snow { get; private set; } = null!;

    /// <summary>The snowballs in flight.</summary>
    public Transform[] Snowballs => Snow.Field.GetComponentsInChildren<SnowThrow>().Select(s => s.transform).ToArray();

    /// <summary>The heaps lying over the board.</summary>
    public SnowScreen[] Heaps => Snow.Field.GetComponentsInChildren<SnowScreen>().ToArray();

    /// <summary>A backdrop of <paramref name="size"/> units right over the sky, behind the board.</summary>
    public Transform Backdrop(Vector2 size)
    {
        var backdrop = SceneUi.Rect("Stage_Backdrop", Canvas, Vector2.Zero, size);
        backdrop.transform.SetSiblingIndex(1);
        return backdrop.transform;
    }

    /// <summary>Screen pixels per viewport unit across the camera's view (540 at the default window).</summary>
    public static float ViewportWidth => Camera.main!.pixelRect.width;
}

namespace Sudoku.Game;

/// <summary>
/// Builds the Rhinoceros's flasks (story stage 20) onto a gimmick layer: "Flask_Field", the spawner over the board
/// (its switched-off box collider marks where flasks land), holding the three inactive flask templates. Each flask
/// lands with a bounce, fails (a looping wobble through its three failing frames) and then becomes its obstacle:
/// <list type="bullet">
/// <item>the beaker: "Flask_Bear", a gummy bear sitting on the board with a jelly bear circling it; a swipe across
/// either sends it off the board (the bear takes the jelly bear with it);</item>
/// <item>the round flask: "Flask_Balloons", balloon characters hanging over the cells; holding the pointer on a
/// balloon pops it, and its character falls off the board;</item>
/// <item>the triangular flask: "Flask_Break", a splash of potion with glass pieces on it; each piece goes with a
/// swipe, and the splash fades by itself, taking the rest of the flask with it.</item>
/// </list>
/// Everything that lies over the cells and can be cleared catches the pointer (the cells under it cannot be
/// pressed until it goes); the splash lets presses through. The layer can be laid under any canvas; its tuning comes
/// in <see cref="Tuning"/>.
/// </summary>
internal static class RhinocerosGimmickObjects
{
    public const string FieldName = "Flask_Field";
    public const string BeakerName = "Flask_Beaker", RoundName = "Flask_Round", TriangularName = "Flask_Triangular";
    public const string FailName = "Fail_Anim";
    public const string BearName = "Flask_Bear", BearFigureName = "Bear", PivotName = "Jelly_Pivot", JellyBearName = "Jelly_Bear";
    public const string BalloonsName = "Flask_Balloons", CharacterName = "Balloon_Character", BalloonName = "Balloon", FigureName = "Figure";
    public const string BreakName = "Flask_Break", SplashName = "Splash", PiecePrefix = "Glass_Piece_", PieceName = "Piece";

    /// <summary>Animator states: the landing, the failing wobble, the break's burst.</summary>
    public const string LandState = "Flask_Land", FailState = "Flask_Fail", BurstState = "Flask_Burst";

    /// <summary>Gravity of the balloon characters' fall, in canvas units per second squared: the board's scale (it is
    /// about 330 units wide), where the physics default of 9.81 would barely move them.</summary>
    public const float Gravity = 1500f;

    /// <summary>The scene values of the attack.</summary>
    public sealed record Tuning
    {
        /// <summary>Flasks dropped per visit, and the real-time seconds before each.</summary>
        public int Flasks { get; init; } = 8;
        public float SecondsBetween { get; init; } = 9f;

        /// <summary>Seconds of game time a flask fails before it becomes its obstacle.</summary>
        public float FailSeconds { get; init; } = 2.5f;

        /// <summary>Balloon characters hanging from one round flask.</summary>
        public int BalloonCharacters { get; init; } = 3;

        /// <summary>Seconds a splash takes to fade.</summary>
        public float SplashSeconds { get; init; } = 12f;

        /// <summary>Where the flasks land: the spawner's centre and size on the canvas (most of the board).</summary>
        public Vector2 FieldPosition { get; init; } = PuzzleScene.BoardCentre;
        public Vector2 FieldSize { get; init; } = new(230, 210);
    }

    public static readonly Vector2 FlaskSize = new(54, 66);
    public static readonly Vector2 BearSize = new(64, 64), JellyBearSize = new(28, 28);

    /// <summary>The jelly bear circles 42 units from the bear's centre.</summary>
    public static readonly Vector2 JellyBearOffset = new(42, 0);

    public static readonly Vector2 BalloonsSize = new(120, 80), CharacterSize = new(30, 62);
    public static readonly Vector2 BalloonPosition = new(0, 15), BalloonSize = new(26, 32);
    public static readonly Vector2 CharacterFigurePosition = new(0, -16), CharacterFigureSize = new(30, 30);

    public static readonly Vector2 BreakSize = new(110, 90), PieceSize = new(28, 28);
    public static readonly Vector2[] PiecePositions = [new(-34, 18), new(31, 21), new(4, -24)];

    /// <summary>The parts a test or a boss's canvas reaches.</summary>
    public sealed record Parts(Flask_Infos Spawner, GameObject Beaker, GameObject Round, GameObject Triangular);

    public static Parts Build(Transform gimmicks, Tuning? tuning = null)
    {
        tuning ??= new Tuning();
        // The game's only falling bodies are these characters; they fall at the scale of the board they hang over.
        Physics.gravity = new Vector3(0f, -Gravity, 0f);

        var field = SceneUi.Rect(FieldName, gimmicks, tuning.FieldPosition, tuning.FieldSize);
        var area = field.AddComponent<BoxCollider>();
        area.size = new Vector3(tuning.FieldSize, 0f);
        area.enabled = false;
        var spawner = field.AddComponent<Flask_Infos>();
        spawner.instanceCounter = tuning.Flasks;
        spawner.instanceDelay = tuning.SecondsBetween;

        var (beaker, beakerFlask) = Flask<Rhinoceros_BeakerFlask>(BeakerName, field.transform, SpriteNames.FlaskBeaker1, SpriteNames.FlaskBeaker2, SpriteNames.FlaskBeaker3);
        (beakerFlask._fail_Anim, beakerFlask.instanceBear, beakerFlask.maxFailDelay) = (beaker.transform.GetChild(0).gameObject, Bear(beaker), tuning.FailSeconds);
        var (round, roundFlask) = Flask<Rhinoceros_RoundFlask>(RoundName, field.transform, SpriteNames.FlaskRound1, SpriteNames.FlaskRound2, SpriteNames.FlaskRound3);
        (roundFlask._fail_Anim, roundFlask._InstanceParentObject, roundFlask.maxFailDelay) = (round.transform.GetChild(0).gameObject, Balloons(round, tuning), tuning.FailSeconds);
        var (triangular, triangularFlask) = Flask<Rhinoceros_TriangularFlask>(TriangularName, field.transform, SpriteNames.FlaskTriangular1, SpriteNames.FlaskTriangular2, SpriteNames.FlaskTriangular3);
        (triangularFlask._fail_Anim, triangularFlask._break_Anim, triangularFlask.maxFailDelay) = (triangular.transform.GetChild(0).gameObject, Break(triangular, tuning), tuning.FailSeconds);

        spawner.flask_infos.Add(new Flask_Data { flaskName = "비커", flaskObj = beaker });
        spawner.flask_infos.Add(new Flask_Data { flaskName = "둥근 플라스크", flaskObj = round });
        spawner.flask_infos.Add(new Flask_Data { flaskName = "삼각 플라스크", flaskObj = triangular });
        return new Parts(spawner, beaker, round, triangular);
    }

    /// <summary>An inactive flask template of kind <typeparamref name="T"/>: the landing bounce on its root, and its first
    /// child the failing animation through <paramref name="failFrames"/>. Its obstacle is added under it.</summary>
    private static (GameObject Root, T Flask) Flask<T>(string name, Transform field, params string[] failFrames) where T : Behaviour, new()
    {
        var root = SceneUi.Rect(name, field, Vector2.Zero, FlaskSize);
        root.AddComponent<Animator>().AddState(LandState, LandClip());
        var frames = failFrames.Select(GameArt.Sprite).ToArray();
        var failing = SceneUi.Fill(FailName, root.transform);
        SceneUi.AddImage(failing, frames[0], Color.white).preserveAspect = true;
        failing.AddComponent<Animator>().AddState(FailState, FailClip(frames));
        root.SetActive(false);
        return (root, root.AddComponent<T>());
    }

    /// <summary>The beaker's obstacle: the bear (swiped away whole) and the pivot its jelly bear circles.</summary>
    private static GameObject Bear(GameObject flask)
    {
        var bear = SceneUi.Rect(BearName, flask.transform, Vector2.Zero, BearSize);
        var figure = SceneUi.Fill(BearFigureName, bear.transform);
        SceneUi.AddImage(figure, GameArt.Sprite(SpriteNames.FlaskBear), Color.white, raycast: true).preserveAspect = true;
        figure.AddComponent<Rhinoceros_DragOut>();

        var pivot = SceneUi.Rect(PivotName, bear.transform, Vector2.Zero, Vector2.Zero);
        var jelly = SceneUi.Rect(JellyBearName, pivot.transform, JellyBearOffset, JellyBearSize);
        SceneUi.AddImage(jelly, GameArt.Sprite(SpriteNames.FlaskJellyBear), Color.white, raycast: true).preserveAspect = true;
        jelly.AddComponent<Rhinoceros_DragOut>();
        jelly.SetActive(false);
        pivot.AddComponent<Rhinoceros_InstanceJellyBear>().jellyBear_Obj = jelly;
        bear.SetActive(false);
        return bear;
    }

    /// <summary>The round flask's obstacle: the group the balloon characters hang in, with their template.</summary>
    private static GameObject Balloons(GameObject flask, Tuning tuning)
    {
        var group = SceneUi.Rect(BalloonsName, flask.transform, Vector2.Zero, BalloonsSize);
        var area = group.AddComponent<BoxCollider>();
        area.size = new Vector3(BalloonsSize, 0f);
        area.enabled = false;

        var character = SceneUi.Rect(CharacterName, group.transform, Vector2.Zero, CharacterSize);
        var body = character.AddComponent<Rigidbody>();
        // Hanging from its balloon it does not fall; it only tumbles when it is let go, never spins.
        body.useGravity = false;
        body.freezeRotation = true;

        var balloon = SceneUi.Rect(BalloonName, character.transform, BalloonPosition, BalloonSize);
        balloon.tag = Balloon_Character.BalloonTag;
        SceneUi.AddImage(balloon, GameArt.Sprite(SpriteNames.FlaskBalloon), Color.white, raycast: true);
        var shape = balloon.AddComponent<BoxCollider>();
        shape.size = new Vector3(BalloonSize, 0f);
        // It only has to be found under the pointer: it neither pushes nor is pushed.
        shape.isTrigger = true;

        var figure = SceneUi.Rect(FigureName, character.transform, CharacterFigurePosition, CharacterFigureSize);
        SceneUi.AddImage(figure, GameArt.Sprite(SpriteNames.FlaskBalloonCharacter), Color.white, raycast: true);
        character.AddComponent<Balloon_Character>()._balloon = balloon;
        character.SetActive(false);

        var hang = group.AddComponent<Rhinoceros_InstanceBalloon>();
        hang.balloon_Character = character;
        hang.instanceConter = tuning.BalloonCharacters;
        group.SetActive(false);
        return group;
    }

    /// <summary>The triangular flask's obstacle: the splash (its container is the flask) and the glass pieces on it.</summary>
    private static GameObject Break(GameObject flask, Tuning tuning)
    {
        var burst = SceneUi.Rect(BreakName, flask.transform, new Vector2(0, -6), BreakSize);
        burst.AddComponent<Animator>().AddState(BurstState, BurstClip());

        var splash = SceneUi.Fill(SplashName, burst.transform);
        SceneUi.AddImage(splash, GameArt.Sprite(SpriteNames.FlaskSplash), Color.white);
        splash.AddComponent<Rhinoceros_FadeIn>().hidingDelay = tuning.SplashSeconds;

        string[] pieces = [SpriteNames.FlaskGlassPiece1, SpriteNames.FlaskGlassPiece2, SpriteNames.FlaskGlassPiece3];
        for (int i = 0; i < pieces.Length; i++)
        {
            // Each piece has a holder of its own: a swipe removes the piece's parent, and that should be this piece alone.
            var holder = SceneUi.Rect(PiecePrefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), burst.transform, PiecePositions[i], PieceSize);
            var piece = SceneUi.Fill(PieceName, holder.transform);
            SceneUi.AddImage(piece, GameArt.Sprite(pieces[i]), Color.white, raycast: true).preserveAspect = true;
            piece.AddComponent<Rhinoceros_DragOut>();
        }
        burst.SetActive(false);
        return burst;
    }

    /// <summary>The flask drops in a little large and settles with a bounce.</summary>
    private static AnimationClip LandClip()
    {
        var clip = new AnimationClip(LandState) { length = 0.3f };
        Keyframe[] scale = [new(0f, 1.45f), new(0.16f, 0.88f), new(0.24f, 1.06f), new(0.3f, 1f)];
        clip.SetCurve("", AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve("", AnimatedProperty.LocalScaleY, scale);
        return clip;
    }

    /// <summary>The failing flask: its three frames in turn while it wobbles from side to side, round and round.</summary>
    private static AnimationClip FailClip(Sprite?[] frames)
    {
        var clip = new AnimationClip(FailState) { length = 0.9f, loop = true };
        clip.SetSprites("", new SpriteKeyframe(0f, frames[0]), new SpriteKeyframe(0.3f, frames[1]), new SpriteKeyframe(0.6f, frames[2]));
        clip.SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.15f, -7f), new Keyframe(0.45f, 7f), new Keyframe(0.75f, -7f), new Keyframe(0.9f, 0f));
        return clip;
    }

    /// <summary>The flask bursting: the splash and pieces spring out and settle.</summary>
    private static AnimationClip BurstClip()
    {
        var clip = new AnimationClip(BurstState) { length = 0.25f };
        Keyframe[] scale = [new(0f, 0.3f), new(0.15f, 1.12f), new(0.25f, 1f)];
        clip.SetCurve("", AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve("", AnimatedProperty.LocalScaleY, scale);
        return clip;
    }
}

namespace Sudoku.Game;

/// <summary>
/// Builds the Snow Teddybear's attack (story stage 10) onto its figure and its gimmick layer, both of which wake
/// only once the boss's conversation is over:
/// <list type="bullet">
/// <item>on the figure's image: the animator whose state "Snow_Teddybear_Attack" winds up, throws (calling
/// <see cref="SnowAnim.PlayAnim"/> at the throw) and settles back on the figure's own picture; it plays as the figure
/// appears, and the boss replays it every 15 seconds; <see cref="SnowAnim"/> and <see cref="SnowTeddybear"/>;</item>
/// <item>on the gimmick layer: "Snow_Field" with the throw points "Throw_Startpoint" (at the teddy's paw, the
/// snowball's size in flight) and "Throw_Endpoint" (the middle of the board, its size on landing), the inactive
/// templates of the snowball and of the two heaps, which cover the left and right halves of the board; above it the
/// snowman "Snow_Obstacle", which four taps melt away.</item>
/// </list>
/// Later bosses throw snow too (<see cref="FinaleGimmicks"/>): they hand in a thrower of their own and a
/// <see cref="Tuning"/> with longer-lasting heaps and a sturdier snowman.
/// </summary>
internal static class SnowGimmickObjects
{
    public const string FieldName = "Snow_Field";
    public const string SnowballName = "Throw_Snowball";
    public const string DebrisLeftName = "Snow_Debris_L", DebrisRightName = "Snow_Debris_R";
    public const string ObstacleName = "Snow_Obstacle";

    /// <summary>Where the snowball leaves the teddy's paw (the figure stands at (118, -251)) and its size in flight.</summary>
    public static readonly Vector2 ThrowStart = new(98, -232), ThrowStartSize = new(16, 16);

    /// <summary>Where it lands: the middle of the board, 90 units wide by then.</summary>
    public static readonly Vector2 ThrowEnd = PuzzleScene.BoardCentre, ThrowEndSize = new(90, 90);

    /// <summary>Each heap covers one half of the board, leaving its top and bottom rows in sight.</summary>
    public static readonly Vector2 DebrisSize = new(180, 250);
    public static readonly Vector2 DebrisLeft = PuzzleScene.BoardCentre + new Vector2(-80, 0), DebrisRight = PuzzleScene.BoardCentre + new Vector2(80, 0);

    /// <summary>The snowman stands on the upper left box of the board.</summary>
    public static readonly Vector2 ObstaclePosition = PuzzleScene.BoardCentre + new Vector2(-108, 100), ObstacleSize = new(60, 72);

    /// <summary>Seconds a heap takes to fade by itself; counted swipes it takes before it goes at once (the third
    /// swipe removes it); taps the snowman takes before it goes (the fourth removes it).</summary>
    public const byte DebrisSeconds = 10;
    public const int DebrisSwipes = 2;
    public const int ObstacleTaps = 3;

    /// <summary>Clip times of the attack: wind-up, pull-back, the throw (where the snowball leaves), back at rest.</summary>
    public const float PullBackAt = 0.25f, ThrowAt = 0.5f, RestAt = 0.85f, AttackLength = 1f;

    /// <summary>The scene values of one boss's snow.</summary>
    public sealed record Tuning
    {
        /// <summary>The thrower's three attack frames (wind-up, pull-back, throw); none: the thrower keeps its picture
        /// and puffs up as it throws.</summary>
        public string[]? AttackFrames { get; init; } = [SpriteNames.SnowTeddybearAttack1, SpriteNames.SnowTeddybearAttack2, SpriteNames.SnowTeddybearAttack3];

        /// <summary>Where the snowball leaves the thrower.</summary>
        public Vector2 ThrowStart { get; init; } = SnowGimmickObjects.ThrowStart;

        /// <summary>Seconds a heap takes to fade by itself, the counted swipes it takes before the next one clears it,
        /// and the taps the snowman takes before the next one melts it.</summary>
        public byte DebrisSeconds { get; init; } = SnowGimmickObjects.DebrisSeconds;
        public int DebrisSwipes { get; init; } = SnowGimmickObjects.DebrisSwipes;
        public int ObstacleTaps { get; init; } = SnowGimmickObjects.ObstacleTaps;
    }

    /// <summary>The parts a test or the boss's canvas reaches.</summary>
    public sealed record Parts(SnowAnim Attack, SnowTeddybear Teddybear, Animator Animator, GameObject Field, SnowTeddybear_AttackTheGimmick Obstacle);

    /// <summary>Builds the snow onto <paramref name="gimmicks"/>, thrown by <paramref name="figure"/> (the boss's figure
    /// image, or a thrower of its own).</summary>
    public static Parts Build(Image figure, Transform gimmicks, Tuning? tuning = null)
    {
        tuning ??= new Tuning();
        var field = SceneUi.Fill(FieldName, gimmicks);
        SceneUi.Rect(SnowThrow.StartPointName, field.transform, tuning.ThrowStart, ThrowStartSize);
        SceneUi.Rect(SnowThrow.EndPointName, field.transform, ThrowEnd, ThrowEndSize);

        var snowball = SceneUi.Rect(SnowballName, field.transform, tuning.ThrowStart, ThrowStartSize);
        SceneUi.AddImage(snowball, GameArt.Sprite(SpriteNames.SnowBall), Color.white);
        snowball.AddComponent<SnowThrow>();
        snowball.SetActive(false);

        var left = Debris(DebrisLeftName, field.transform, DebrisLeft, SpriteNames.SnowDebrisLeft, tuning);
        var right = Debris(DebrisRightName, field.transform, DebrisRight, SpriteNames.SnowDebrisRight, tuning);

        var animator = figure.gameObject.AddComponent<Animator>();
        animator.AddState(SnowTeddybear.AttackState, tuning.AttackFrames is { } frames ? AttackClip(frames, figure.sprite) : PuffClip());
        animator.defaultState = SnowTeddybear.AttackState;

        var teddy = figure.gameObject.AddComponent<SnowTeddybear>();
        teddy.teddybear_Anim = animator;
        teddy.snowDebris_L = left;
        teddy.snowDebris_R = right;
        teddy.throwParent = field;

        var attack = figure.gameObject.AddComponent<SnowAnim>();
        attack.throwParent = field;
        attack.throw_Snowball = (RectTransform)snowball.transform;
        attack.snowTeddybear = teddy;

        return new Parts(attack, teddy, animator, field, Obstacle(gimmicks, tuning));
    }

    private static GameObject Debris(string name, Transform field, Vector2 position, string sprite, Tuning tuning)
    {
        var heap = SceneUi.Rect(name, field, position, DebrisSize);
        var image = SceneUi.AddImage(heap, GameArt.Sprite(sprite), Color.white, raycast: true);
        var screen = heap.AddComponent<SnowScreen>();
        screen.disableDebrisScreen_Delay = tuning.DebrisSeconds;
        screen.disableScreen_Img = image;
        screen.maxSnapCounter = tuning.DebrisSwipes;
        heap.SetActive(false);
        return heap;
    }

    private static SnowTeddybear_AttackTheGimmick Obstacle(Transform gimmicks, Tuning tuning)
    {
        var snowman = SceneUi.Rect(ObstacleName, gimmicks, ObstaclePosition, ObstacleSize);
        var image = SceneUi.AddImage(snowman, GameArt.Sprite(SpriteNames.SnowObstacle), Color.white, raycast: true);
        image.preserveAspect = true;
        var button = snowman.AddComponent<Button>();
        button.targetGraphic = image;
        var counter = snowman.AddComponent<SnowTeddybear_AttackTheGimmick>();
        counter.maxClickCounter = tuning.ObstacleTaps;
        button.onClick.AddPersistentListener(counter, nameof(SnowTeddybear_AttackTheGimmick.OnClickCounter));
        return counter;
    }

    /// <summary>The attack: three frames of the throw on the figure's image, then its own picture again.</summary>
    private static AnimationClip AttackClip(string[] frames, Sprite? rest)
    {
        var clip = new AnimationClip(SnowTeddybear.AttackState) { length = AttackLength };
        clip.SetSprites("",
            new SpriteKeyframe(0f, GameArt.Sprite(frames[0])),
            new SpriteKeyframe(PullBackAt, GameArt.Sprite(frames[1])),
            new SpriteKeyframe(ThrowAt, GameArt.Sprite(frames[2])),
            new SpriteKeyframe(RestAt, rest));
        clip.AddEvent(ThrowAt, nameof(SnowAnim.PlayAnim));
        return clip;
    }

    /// <summary>The attack of a thrower with no frames of its own: it swells as it gathers the snow, squeezes as the
    /// snowball leaves and settles back, on the same beats as the teddy's throw.</summary>
    private static AnimationClip PuffClip()
    {
        var clip = new AnimationClip(SnowTeddybear.AttackState) { length = AttackLength };
        var keys = new[] { new Keyframe(0f, 1f), new Keyframe(PullBackAt, 1.18f), new Keyframe(ThrowAt, 0.86f), new Keyframe(RestAt, 1f) };
        clip.SetCurve("", AnimatedProperty.LocalScaleX, keys);
        clip.SetCurve("", AnimatedProperty.LocalScaleY, keys);
        clip.AddEvent(ThrowAt, nameof(SnowAnim.PlayAnim));
        return clip;
    }
}

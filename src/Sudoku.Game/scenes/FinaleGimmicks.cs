namespace Sudoku.Game;

/// <summary>
/// The attacks of the story's last three bosses, made of the ones the first bosses use, each boss harder than the
/// one before:
/// <list type="bullet">
/// <item>the Android (stage 40): the meteor shower, meteors coming faster and lighting more boxes than the
/// Hikikomori's, and a swarm of little drones crossing the background behind the board, more of them and closer
/// together than the travellers of an ordinary stage;</item>
/// <item>Shapa (stage 50): the snow and the flasks in turn (<see cref="AttackPhases"/>): snow thrown by a snow cloud
/// at its side, with heaps that last longer and a sturdier snowman than the Snow Teddybear's, then flasks dropping
/// faster and failing sooner than the Rhinoceros's;</item>
/// <item>RomiDal (stage 60, the last boss): all three in shorter phases, snow, flasks, meteors, each harder still,
/// with moon bunnies hopping across the background behind the board.</item>
/// </list>
/// Every phase keeps its template in the hidden "Phase_Templates" under the boss's gimmick layer; the live phase
/// runs under "Attack_Phases". What lies over the board can always be cleared by the player or goes by itself, the
/// meteors keep their layer of the board's digits on top, and what crosses the background stays behind the board:
/// every digit stays readable, every cell can be reached.
/// </summary>
internal static class FinaleGimmicks
{
    public const string PhasesName = "Attack_Phases", TemplatesName = "Phase_Templates";
    public const string SnowPhaseName = "Snow_Phase", FlaskPhaseName = "Flask_Phase", MeteorPhaseName = "Meteor_Phase";
    public const string ThrowerName = "Snow_Thrower";
    public const string TravellersName = "Boss_Travellers";

    /// <summary>The snow cloud throws from the left of the boss figure (which stands at (118, -251)).</summary>
    public static readonly Vector2 ThrowerPosition = new(74, -240), ThrowerSize = new(36, 30);

    /// <summary>The Android's meteors: one every 10 seconds (the Hikikomori's every 14), a small one lighting 3 boxes.</summary>
    public static readonly MeteorGimmickObjects.Tuning AndroidMeteors = new() { MeteorSeconds = 10f, CoversLit = 3 };

    /// <summary>Shapa's snow: heaps fade in 12 seconds and take a fourth swipe; the snowman a fifth tap.</summary>
    public static readonly SnowGimmickObjects.Tuning ShapaSnow = new()
    {
        AttackFrames = null, ThrowStart = ThrowerPosition, DebrisSeconds = 12, DebrisSwipes = 3, ObstacleTaps = 4,
    };

    /// <summary>Shapa's flasks: five, 6 seconds apart, failing for 2 seconds, four balloon characters to a round flask.</summary>
    public static readonly RhinocerosGimmickObjects.Tuning ShapaFlasks = new()
    {
        Flasks = 5, SecondsBetween = 6f, FailSeconds = 2f, BalloonCharacters = 4, SplashSeconds = 14f,
    };

    /// <summary>RomiDal's snow: heaps fade in 14 seconds and take a fourth swipe; the snowman a sixth tap.</summary>
    public static readonly SnowGimmickObjects.Tuning RomiDalSnow = new()
    {
        AttackFrames = null, ThrowStart = ThrowerPosition, DebrisSeconds = 14, DebrisSwipes = 3, ObstacleTaps = 5,
    };

    /// <summary>RomiDal's flasks: five, 5 seconds apart, failing for 1.5 seconds.</summary>
    public static readonly RhinocerosGimmickObjects.Tuning RomiDalFlasks = new()
    {
        Flasks = 5, SecondsBetween = 5f, FailSeconds = 1.5f, BalloonCharacters = 4, SplashSeconds = 15f,
    };

    /// <summary>RomiDal's meteors: one every 7 seconds, a small one lighting 3 boxes.</summary>
    public static readonly MeteorGimmickObjects.Tuning RomiDalMeteors = new() { MeteorSeconds = 7f, CoversLit = 3 };

    /// <summary>Seconds of game time each of Shapa's phases lasts, and each of RomiDal's.</summary>
    public const float ShapaPhaseSeconds = 34f, RomiDalPhaseSeconds = 28f;

    /// <summary>The crowds behind the board: how many, and the seconds (real time) between two.</summary>
    public const int AndroidTravellers = 8, RomiDalTravellers = 8;
    public const float AndroidSecondsBetween = 7f, RomiDalSecondsBetween = 8f;

    /// <summary>The parts a test reaches: the phases (none for the Android), the Android's meteors and the crowd
    /// behind the board.</summary>
    public sealed record Parts(AttackPhases? Phases, Meteor? Meteors, Spawn? Travellers);

    public static Parts BuildAndroid(BossCanvas.Parts boss, Transform backdrop, Earthquake? shaker)
    {
        var meteors = MeteorGimmickObjects.Build(boss.Gimmicks, shaker, AndroidMeteors);
        return new(null, meteors.Meteor, Travellers(boss, backdrop, SpriteNames.SideCharacterDrone, AndroidTravellers, AndroidSecondsBetween));
    }

    public static Parts BuildShapa(BossCanvas.Parts boss, Transform backdrop, Earthquake? shaker)
        => new(Phases(boss.Gimmicks, ShapaPhaseSeconds, SnowPhase(ShapaSnow), FlaskPhase(ShapaFlasks)), null, null);

    public static Parts BuildRomiDal(BossCanvas.Parts boss, Transform backdrop, Earthquake? shaker)
    {
        var phases = Phases(boss.Gimmicks, RomiDalPhaseSeconds, SnowPhase(RomiDalSnow), FlaskPhase(RomiDalFlasks), MeteorPhase(RomiDalMeteors, shaker));
        return new(phases, null, Travellers(boss, backdrop, SpriteNames.SideCharacterBunny, RomiDalTravellers, RomiDalSecondsBetween));
    }

    /// <summary>The phase rotation on <paramref name="gimmicks"/>, every phase lasting <paramref name="seconds"/>; each
    /// phase builder fills the template it is given.</summary>
    private static AttackPhases Phases(Transform gimmicks, float seconds, params Action<Transform>[] builders)
    {
        var templates = SceneUi.Fill(TemplatesName, gimmicks);
        var live = SceneUi.Fill(PhasesName, gimmicks);
        var phases = live.AddComponent<AttackPhases>();
        phases.phaseParent = live.transform;
        phases.phases = builders.Select(build =>
        {
            var phase = SceneUi.Fill("Phase", templates.transform);
            build(phase.transform);
            phase.SetActive(false);
            return (GameObject?)phase;
        }).ToArray();
        phases.phaseSeconds = builders.Select(_ => seconds).ToArray();
        templates.SetActive(false);
        return phases;
    }

    /// <summary>A snow phase: a snow cloud beside the boss throwing the snow of <paramref name="tuning"/>.</summary>
    private static Action<Transform> SnowPhase(SnowGimmickObjects.Tuning tuning) => phase =>
    {
        phase.gameObject.name = SnowPhaseName;
        var thrower = SceneUi.Rect(ThrowerName, phase, ThrowerPosition, ThrowerSize);
        var image = SceneUi.AddImage(thrower, GameArt.Sprite(SpriteNames.SnowCloud), Color.white);
        image.preserveAspect = true;
        SnowGimmickObjects.Build(image, phase, tuning);
    };

    /// <summary>A flask phase: flasks of <paramref name="tuning"/> dropping over the board.</summary>
    private static Action<Transform> FlaskPhase(RhinocerosGimmickObjects.Tuning tuning) => phase =>
    {
        phase.gameObject.name = FlaskPhaseName;
        RhinocerosGimmickObjects.Build(phase, tuning);
    };

    /// <summary>A meteor phase: the shower of <paramref name="tuning"/>, shaking the screen through <paramref name="shaker"/>.</summary>
    private static Action<Transform> MeteorPhase(MeteorGimmickObjects.Tuning tuning, Earthquake? shaker) => phase =>
    {
        phase.gameObject.name = MeteorPhaseName;
        MeteorGimmickObjects.Build(phase, shaker, tuning);
    };

    /// <summary>The boss's crowd behind the board: hidden until the conversation is over, like the attacks.</summary>
    private static Spawn Travellers(BossCanvas.Parts boss, Transform backdrop, string figure, int count, float secondsBetween)
    {
        var holder = SceneUi.Fill(TravellersName, backdrop);
        var spawn = SideGimmickObjects.Build(holder.transform, figure, count, secondsBetween);
        holder.SetActive(false);
        boss.Controller.backdrop_Gimmicks = holder;
        return spawn;
    }
}

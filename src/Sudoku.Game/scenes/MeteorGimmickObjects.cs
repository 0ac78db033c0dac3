using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Builds the meteor shower (story stage 30) onto a gimmick layer, "Meteor_Gimmick" with <see cref="Meteor"/>, bottom
/// to top:
/// <list type="bullet">
/// <item>"Meteor_Fields": nine fields, one over each 3 × 3 box of the board, each with its four children: the crater
/// a strike leaves (0), a small meteor falling from the upper right (1), a big one (2), and the strike's dust (3).
/// Crater and dust fade out by themselves in five seconds. A falling meteor reaches its box 1.5 seconds after it
/// starts, just before its strike, and at that moment it calls the cover lights: a small one lights
/// <see cref="Tuning.CoversLit"/> boxes, a big one 4;</item>
/// <item>"Meteor_Covers": the cover lights (<see cref="Meteor_Play"/>), one over each box, each with the invisible
/// count of its box's open cells, so only boxes still being played light up;</item>
/// <item>"Meteor_Numbers": the gimmick's own number layer, 81 cells exactly over the board's, each showing the
/// board's current digit picture, so the digits read clearly through craters, dust and light.</item>
/// </list>
/// Nothing here catches the pointer: every cell can be pressed through it all. The layer can be laid under any
/// canvas; its tuning comes in <see cref="Tuning"/>.
/// </summary>
internal static class MeteorGimmickObjects
{
    public const string RootName = "Meteor_Gimmick";
    public const string FieldsName = "Meteor_Fields", FieldPrefix = "Meteor_Field_";
    public const string CraterName = "Impact_Crater", SmallFallName = "Fall_Small", BigFallName = "Fall_Big", DustName = "Impact_Dust", MeteorName = "Meteor";
    public const string CoversName = "Meteor_Covers", CoverPrefix = "Meteor_Cover_", CoverTextName = "Cover_Text";
    public const string NumbersName = "Meteor_Numbers", NumberPrefix = "Meteor_Number_", DigitName = "Digit";

    /// <summary>Animator states of the two falls.</summary>
    public const string SmallFallState = "Meteor_Fall_Small", BigFallState = "Meteor_Fall_Big";

    /// <summary>Clip time at which a falling meteor reaches the centre of its box (the strike follows at 1.6 s).</summary>
    public const float LandAt = 1.5f;

    /// <summary>Where a meteor starts, from the centre of its box: up and to the right, above the top of the screen.</summary>
    public static readonly Vector2 FallFrom = new(150, 330);

    public static readonly Vector2 SmallMeteorSize = new(60, 60), BigMeteorSize = new(96, 96);

    /// <summary>The dust spreads a little beyond its box.</summary>
    public const float DustSpread = 1.2f;

    /// <summary>The scene values of the shower.</summary>
    public sealed record Tuning
    {
        /// <summary>Seconds from one meteor to the next.</summary>
        public float MeteorSeconds { get; init; } = 14f;

        /// <summary>Boxes a small meteor lights up.</summary>
        public int CoversLit { get; init; } = 2;
    }

    /// <summary>The parts a test or a boss's canvas reaches.</summary>
    public sealed record Parts(Meteor Meteor, Meteor_Play Covers, GameObject[] Fields, GameObject[] Numbers);

    public static Parts Build(Transform gimmicks, Earthquake? shaker, Tuning? tuning = null)
    {
        tuning ??= new Tuning();
        var root = SceneUi.Fill(RootName, gimmicks);
        var fieldsLayer = SceneUi.Fill(FieldsName, root.transform);
        var coversLayer = SceneUi.Fill(CoversName, root.transform);
        var covers = coversLayer.AddComponent<Meteor_Play>();
        covers.maxFadeInCount = tuning.CoversLit;
        coversLayer.AddComponent<Meteor_CoverText>();

        var fields = new GameObject[9];
        var lights = new GameObject?[9];
        for (int box = 0; box < 9; box++)
        {
            fields[box] = Field(box, fieldsLayer.transform, covers);
            lights[box] = Cover(box, coversLayer.transform);
        }
        covers._CoverImg = lights;

        var numbers = NumberLayer(root.transform);
        var meteor = root.AddComponent<Meteor>();
        meteor.MeteorField = fields.Cast<GameObject?>().ToArray();
        meteor.meteorTrem = tuning.MeteorSeconds;
        meteor._packing = numbers.Cast<GameObject?>().ToArray();
        meteor.effect_earthquake = shaker;
        return new Parts(meteor, covers, fields, numbers);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The field over box <paramref name="box"/> with its four children, all hidden.</summary>
    private static GameObject Field(int box, Transform layer, Meteor_Play covers)
    {
        var size = BoardPlaces.BoxSize(box);
        var field = SceneUi.Rect(FieldPrefix + Number(box + 1), layer, BoardPlaces.BoxCentre(box), size);
        Impact(CraterName, field.transform, size, SpriteNames.MeteorCrater);
        Fall(SmallFallName, field.transform, SmallFallState, SmallMeteorSize, SpriteNames.MeteorSmall1, SpriteNames.MeteorSmall2, nameof(Meteor_FallCue.StartFadeInOut), covers);
        Fall(BigFallName, field.transform, BigFallState, BigMeteorSize, SpriteNames.MeteorBig1, SpriteNames.MeteorBig2, nameof(Meteor_FallCue.StartFadeInOut_Big), covers);
        Impact(DustName, field.transform, size * DustSpread, SpriteNames.MeteorDust);
        return field;
    }

    /// <summary>An impact picture over the box that fades out by itself once shown.</summary>
    private static void Impact(string name, Transform field, Vector2 size, string sprite)
    {
        var impact = SceneUi.Rect(name, field, Vector2.Zero, size);
        SceneUi.AddImage(impact, GameArt.Sprite(sprite), Color.white);
        impact.AddComponent<Img_FadeInOut>();
        impact.SetActive(false);
    }

    /// <summary>A falling animation: the meteor flies from <see cref="FallFrom"/> onto the box, speeding up, its tail
    /// flickering between two frames; as it lands it calls <paramref name="cue"/>, and it glows bigger until the strike
    /// takes it away.</summary>
    private static void Fall(string name, Transform field, string state, Vector2 size, string frame1, string frame2, string cue, Meteor_Play covers)
    {
        var fall = SceneUi.Fill(name, field);
        var meteor = SceneUi.Rect(MeteorName, fall.transform, FallFrom, size);
        var first = GameArt.Sprite(frame1);
        var second = GameArt.Sprite(frame2);
        SceneUi.AddImage(meteor, first, Color.white).preserveAspect = true;

        var clip = new AnimationClip(state) { length = LandAt + 0.3f };
        // The share of the way still to go: an eased fall, slow at the top and fast at the end.
        float[] at = [0f, 0.35f, 0.65f, 0.85f, 1f];
        float[] left = [1f, 0.86f, 0.56f, 0.27f, 0f];
        clip.SetCurve(MeteorName, AnimatedProperty.AnchoredPositionX, at.Select((t, i) => new Keyframe(t * LandAt, FallFrom.X * left[i])).ToArray());
        clip.SetCurve(MeteorName, AnimatedProperty.AnchoredPositionY, at.Select((t, i) => new Keyframe(t * LandAt, FallFrom.Y * left[i])).ToArray());
        Keyframe[] scale = [new(0f, 0.75f), new(LandAt, 1f), new(LandAt + 0.12f, 1.3f)];
        clip.SetCurve(MeteorName, AnimatedProperty.LocalScaleX, scale);
        clip.SetCurve(MeteorName, AnimatedProperty.LocalScaleY, scale);
        var flicker = new List<SpriteKeyframe>();
        for (int i = 0; i * 0.12f < clip.length; i++) flicker.Add(new SpriteKeyframe(i * 0.12f, i % 2 == 0 ? first : second));
        clip.SetSprites(MeteorName, flicker.ToArray());
        clip.AddEvent(LandAt, cue);
        fall.AddComponent<Animator>().AddState(state, clip);
        fall.AddComponent<Meteor_FallCue>().meteor_Play = covers;
        fall.SetActive(false);
    }

    /// <summary>The light over box <paramref name="box"/>, hidden, with its (invisible) text child.</summary>
    private static GameObject Cover(int box, Transform layer)
    {
        var cover = SceneUi.Rect(CoverPrefix + Number(box + 1), layer, BoardPlaces.BoxCentre(box), BoardPlaces.BoxSize(box));
        var light = cover.AddComponent<FadeInOut>();
        SceneUi.AddImage(cover, GameArt.Sprite(SpriteNames.MeteorCoverLight), light.yellow_Light);
        SceneUi.AddText(SceneUi.Fill(CoverTextName, cover.transform), "", 12, new Color(0, 0, 0, 0));
        cover.SetActive(false);
        return cover;
    }

    /// <summary>The number layer: one object per cell, right over it, with an invisible text (the copied digit) and
    /// its digit picture as its child.</summary>
    private static GameObject[] NumberLayer(Transform root)
    {
        var layer = SceneUi.Fill(NumbersName, root);
        var numbers = new GameObject[Meteor.CellCount];
        for (int i = 0; i < numbers.Length; i++)
        {
            int row = i / 9, column = i % 9;
            var number = SceneUi.Rect(NumberPrefix + Number(row + 1) + "_" + Number(column + 1), layer.transform, BoardPlaces.CellCentre(row, column), BoardPlaces.CellSize);
            SceneUi.AddText(number, " ", 20, new Color(0, 0, 0, 0));
            SceneUi.AddImage(SceneUi.Fill(DigitName, number.transform), null, new Color(0, 0, 0, 0));
            numbers[i] = number;
        }
        return numbers;
    }
}

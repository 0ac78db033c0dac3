namespace Sudoku.Game;

/// <summary>
/// Where the story map puts its extra art: the eleven props beside the road (by sprite name: slot of the prop
/// holder, anchored position, size) and the boss art of every tenth stage (its base image's scale, anchored
/// position and, where the art is not square, size; stage 30 also moves its crown label).
/// </summary>
internal static class StoryMapArt
{
    /// <summary>A prop's slot in the holder and its place.</summary>
    public readonly record struct SideProp(int Slot, Vector2 Position, Vector2 Size);

    /// <summary>How a boss stage's base image is dressed.</summary>
    public readonly record struct Boss(int Stage, Vector3 Scale, Vector2 Position, Vector2? Size, Vector2? LabelPosition);

    public static readonly IReadOnlyDictionary<string, SideProp> SideProps = new Dictionary<string, SideProp>(StringComparer.Ordinal)
    {
        [BundleSprites.PropBaduk] = new(0, new(-30, -720), new(38, 46)),
        [BundleSprites.PropBlackhole] = new(1, new(30, -620), new(56, 48)),
        [BundleSprites.PropCard] = new(2, new(-23, -520), new(31, 44)),
        [BundleSprites.PropCatplanet] = new(3, new(40, -400), new(40, 59)),
        [BundleSprites.PropMahjong] = new(4, new(-14, -280), new(37, 47)),
        [BundleSprites.PropSatellite] = new(5, new(30, -190), new(55, 56)),
        [BundleSprites.PropRock(1)] = new(6, new(-35, -20), new(40, 50)),
        [BundleSprites.PropRock(2)] = new(7, new(40, 100), new(42, 56)),
        [BundleSprites.PropRock(3)] = new(8, new(-25, 180), new(42, 66)),
        [BundleSprites.PropRock(4)] = new(9, new(40, 320), new(39, 52)),
        [BundleSprites.PropRock(5)] = new(10, new(-40, 430), new(27, 45)),
    };

    /// <summary>Number of slots the prop holder has.</summary>
    public const int SidePropSlots = 11;

    public static readonly IReadOnlyDictionary<int, Boss> Bosses = new Dictionary<int, Boss>
    {
        [10] = new(10, new(1.19f, 1.19f, 1.19f), new(0, 6.5f), null, null),
        [20] = new(20, new(1.24f, 1.19f, 1.19f), new(0, 11.4f), new(42, 58), null),
        [30] = new(30, new(1.19f, 1.19f, 1.19f), new(0.5f, 10.5f), new(77, 57), new(1, 5)),
        [40] = new(40, new(1.19f, 1.19f, 1.19f), new(4.5f, 6.5f), null, null),
        [50] = new(50, new(1.33f, 1.19f, 1.19f), new(-3.3f, 7), new(58, 50), null),
        [60] = new(60, new(1.22f, 1.2f, 1.19f), new(0, 1), new(54, 58), null),
    };
}

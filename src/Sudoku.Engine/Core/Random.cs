namespace Sudoku.Engine;

/// <summary>The program's random source. The integer form draws from [min, max) with the upper bound excluded;
/// the float form includes both bounds. Seedable so tests can replay a game.</summary>
public static class Random
{
    private static System.Random rng = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => rng = new System.Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come up.
        const int steps = 1 << 24;
        double u = rng.Next(steps + 1) / (double)steps;
        return (float)(min + (max - min) * u);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float value => Range(0f, 1f);

    internal static void Reset() => rng = new System.Random();
}

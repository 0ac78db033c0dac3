namespace Sudoku.AssetBuilder;

/// <summary>
/// A small seeded generator (xorshift64*) so that star fields, noise and scattered decorations
/// come out the same on every build and every machine, unlike System.Random's unspecified algorithm.
/// </summary>
internal sealed class DeterministicRandom
{
    private ulong _state;

    public DeterministicRandom(ulong seed)
    {
        _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>The next raw 64-bit value.</summary>
    public ulong NextUInt64()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => (float)(min + (max - min) * NextDouble());

    /// <summary>An integer in [min, max).</summary>
    public int Next(int min, int max) => min + (int)(NextDouble() * (max - min));
}

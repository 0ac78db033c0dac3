/*
 * Checks the engine's Random: the bounds of its integer and float ranges, the spread of the
 * values, and replay from a seed. The range tests draw large samples and look at their extremes,
 * while the seed tests compare whole sequences. The generator is static, so it is seeded through
 * InitState or the host's constructor.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 10)]
    [InlineData(-3, 3)]
    [InlineData(22, 34)]
    public void The_integer_form_reaches_the_lower_bound_and_never_the_upper(int min, int max)
    {
        using var host = new HeadlessHost();
        // ToArray matters: a lazy query would draw new numbers for each assertion. The widest row
        // has 12 values, so 20,000 draws miss one with negligible probability.
        var draws = Enumerable.Range(0, 20_000).Select(_ => Random.Range(min, max)).ToArray();

        Assert.Equal(min, draws.Min());
        Assert.Equal(max - 1, draws.Max());
        // For -3 to 3 the results are -3 to 2, six different values with no gap.
        Assert.Equal(max - min, draws.Distinct().Count());
    }

    /// <summary>
    /// Covers equal and reversed bounds; both give 5 and do not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        using var host = new HeadlessHost();
        Assert.Equal(min, Random.Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(1.3f, 1.7f)]
    public void The_float_form_stays_within_both_bounds_and_spreads_over_the_range(float min, float max)
    {
        using var host = new HeadlessHost();
        Random.InitState(2024);
        var draws = Enumerable.Range(0, 100_000).Select(_ => Random.Range(min, max)).ToArray();

        Assert.All(draws, d => Assert.InRange(d, min, max));
        float span = max - min;
        // About 100 of the 100,000 draws should land in the lowest thousandth of the span, and as
        // many in the highest.
        Assert.True(draws.Min() < min + span * 0.001f);
        Assert.True(draws.Max() > max - span * 0.001f);
        // The mean may stray 1% of the span from the middle: for -2.5 to 2.5, between -0.05 and
        // 0.05.
        Assert.InRange(draws.Average(), min + span * 0.49f, min + span * 0.51f);
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Random.value), v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void A_seed_replays_the_same_sequence_and_another_seed_does_not()
    {
        using var host = new HeadlessHost();
        (int, float)[] Draw() => Enumerable.Range(0, 50).Select(_ => (Random.Range(0, 81), Random.Range(0f, 1f))).ToArray();

        // A draw mixes integers and floats, so the replay covers both forms taken in turn from one
        // generator.
        Random.InitState(7);
        var first = Draw();
        Random.InitState(7);
        var again = Draw();
        Random.InitState(8);
        var other = Draw();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Hosts_started_with_the_same_seed_draw_the_same_numbers()
    {
        int[] Run()
        {
            using var host = new HeadlessHost(seed: 99);
            // Evaluated here, while the host is still open; a lazy result would draw only after
            // its disposal.
            return Enumerable.Range(0, 30).Select(_ => Random.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}

/*
 * Checks that the generator's grids are valid, varied and fixed by their seed. A GridGenerator
 * fills a caller's buffer one grid at a time, while the static Generate returns a whole list for a
 * seed.
 */
namespace Sudoku.PatternServer.Tests;

/// <summary>The generator that seeds new catalogues.</summary>
public sealed class GridGeneratorTests
{
    [Fact]
    public void Generated_grids_are_valid_solutions_and_differ_from_each_other()
    {
        var generator = new GridGenerator(seed: 3);
        // One buffer serves all 2000 rounds, as Fill overwrites it; the hex string keeps a copy of
        // each grid for the set.
        var cells = new byte[81];
        var seen = new HashSet<string>();
        for (int i = 0; i < 2000; i++)
        {
            generator.Fill(cells);
            Assert.Null(GridValidator.FindFault(cells));
            seen.Add(Convert.ToHexString(cells));
        }

        Assert.Equal(2000, seen.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_grids_and_another_seed_others()
    {
        IReadOnlyList<SolutionGrid> first = GridGenerator.Generate(50, seed: 42);
        IReadOnlyList<SolutionGrid> again = GridGenerator.Generate(50, seed: 42);
        IReadOnlyList<SolutionGrid> other = GridGenerator.Generate(50, seed: 43);

        Assert.Equal(first, again);
        Assert.Empty(first.Intersect(other));
    }

    [Fact]
    public void The_grids_of_a_seed_do_not_change_between_versions()
    {
        // Catalogues are remade from their logged seed, so this mapping is a format: change it only on purpose.
        Assert.Equal(
            "263584179498317256571629483682751934319846725745932618137498562824165397956273841",
            GridGenerator.Generate(2, seed: 7)[1].ToCompactText());
    }

    [Fact]
    public void Fill_needs_room_for_81_cells()
    {
        var generator = new GridGenerator(seed: 1);
        Assert.Throws<ArgumentException>(() => generator.Fill(new byte[80]));
    }
}

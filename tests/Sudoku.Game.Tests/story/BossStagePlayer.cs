using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>
/// A player who gets at the cells of a boss stage while its attacks go on. Whatever lies over a cell is cleared the
/// way it is meant to be: a snow heap, a glass piece or a bear is swiped away from where it covers the cell, the
/// snowman is tapped, a balloon character's balloon is popped (it lets presses through as it falls). Anything else
/// over a cell is a fault (the puzzle could not be finished), and so is a cell that stays covered.
/// </summary>
internal sealed class BossStagePlayer
{
    /// <summary>What the player did to get at the cells.</summary>
    public int Swiped, Tapped, Popped;

    /// <summary>Everything cleared out of the way so far.</summary>
    public int Cleared => Swiped + Tapped + Popped;

    /// <summary>Clears what lies over <paramref name="target"/> until a press at its centre reaches it.</summary>
    public void ClearOver(HeadlessHost host, GameObject target, int attempts = 60)
    {
        var tried = new List<string>();
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            var hit = EventSystem.current.Raycast(host.ScreenPointOf(target));
            if (!hit.isValid) throw new InvalidOperationException($"nothing catches a press over '{target.name}'");
            var cover = hit.gameObject!;
            tried.Add(cover.name);
            if (cover.transform.IsChildOf(target.transform)) return;
            if (cover.GetComponentInParent<SnowScreen>() != null || cover.GetComponent<Rhinoceros_DragOut>() != null)
            {
                // From where it covers the cell: elsewhere something else may lie on top of it.
                var from = host.ScreenPointOf(target);
                host.Drag(from, from + new Vector2(0.25f * GimmickGame.ViewportWidth, 0), 5);
                Swiped++;
            }
            else if (cover.GetComponentInParent<SnowTeddybear_AttackTheGimmick>() is { } snowman)
            {
                host.Click(snowman.gameObject);
                Tapped++;
            }
            else if (cover.GetComponentInParent<Balloon_Character>() is { } character)
            {
                host.PointerTo(host.ScreenPointOf(character._balloon!));
                host.PointerDown();
                host.RunFrames(1);
                host.PointerUp();
                host.RunFrames(1);
                if (!character._balloon!.activeSelf) Popped++;
            }
            else throw new InvalidOperationException($"'{cover.name}' lies over '{target.name}' and nothing clears it");
        }
        throw new InvalidOperationException($"'{target.name}' stays covered: " + string.Join(", ", tried));
    }

    /// <summary>The open cells of the board, row by row.</summary>
    public static List<(int Row, int Column)> OpenCells(GameFixture game)
    {
        var working = game.Store.GetAnswerBoard()!;
        return Enumerable.Range(0, 81).Where(i => working[i / 9, i % 9] == 0).Select(i => (i / 9, i % 9)).ToList();
    }

    /// <summary>Enters the digits of <paramref name="cells"/> by clicks, the cell and then the keypad's digit, clearing
    /// the way first.</summary>
    public void SolveByClicks(GameFixture game, IEnumerable<(int Row, int Column)> cells)
    {
        var solution = game.Store.GetCompletBoard()!;
        foreach (var (row, column) in cells)
        {
            var button = game.Cell(row, column).transform.GetChild(GridImage.CellButtonChild).gameObject;
            ClearOver(game.Host, button);
            game.Host.Click(button);
            var key = GameFixture.Find(PuzzleInputObjects.KeyNamePrefix + solution[row, column]);
            ClearOver(game.Host, key);
            game.Host.Click(key);
            if (game.Store.GetAnswerBoard()![row, column] != solution[row, column])
                throw new InvalidOperationException($"cell ({row}, {column}) did not take its digit");
        }
    }
}

namespace Sudoku.Game.Tests;

/// <summary>
/// A player who solves a boss stage by clicks while its attacks go on: for every open cell, the cell and then the
/// keypad's digit. A cell under something that catches the pointer is freed the way that thing is meant to be: a
/// snow heap is swiped, the snowman tapped; anything else is waited out. Bounded: a cell that stays out of reach
/// fails the test.
/// </summary>
internal static class BossStagePlayer
{
    /// <summary>Enters every missing digit and returns how many times an obstacle had to be cleared first.</summary>
    public static int SolveByClicks(FlowGame game, int triesPerCell = 60)
    {
        var solution = game.Store.GetCompletBoard()!;
        var working = game.Store.GetAnswerBoard()!;
        int cleared = 0;
        for (int i = 0; i < 81; i++)
        {
            int row = i / 9, column = i % 9;
            if (working[row, column] != 0) continue;
            var button = game.Cell(row, column).transform.GetChild(GridImage.CellButtonChild).gameObject;
            for (int tries = 0; !Keyboard_Input.Reachable(button); tries++)
            {
                if (tries == triesPerCell) throw new InvalidOperationException($"cell ({row}, {column}) stays out of reach");
                if (ClearWhatCovers(game, button)) cleared++;
            }
            game.Host.Click(button);
            game.Host.Click(GameFixture.Find(PuzzleInputObjects.KeyNamePrefix + solution[row, column]));
            if (game.Store.GetAnswerBoard()![row, column] != solution[row, column])
                throw new InvalidOperationException($"cell ({row}, {column}) did not take its digit");
        }
        return cleared;
    }

    /// <summary>Clears what catches the pointer over <paramref name="target"/>, or waits a little; true when it
    /// cleared something.</summary>
    private static bool ClearWhatCovers(FlowGame game, GameObject target)
    {
        var hit = EventSystem.current.Raycast(game.Host.ScreenPointOf(target)).gameObject;
        var heap = hit != null ? hit.GetComponentInParent<SnowScreen>() : null;
        var snowman = hit != null ? hit.GetComponentInParent<SnowTeddybear_AttackTheGimmick>() : null;
        if (heap != null) game.Host.Swipe(heap.gameObject, new Vector2(0, 200), frames: 4);
        else if (snowman != null) game.Host.Click(snowman.gameObject);
        else
        {
            game.Host.RunSeconds(0.5);
            return false;
        }
        return true;
    }
}

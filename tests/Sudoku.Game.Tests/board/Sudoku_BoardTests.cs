/*
 * Checks how the board builds its 81 cells: position, scale, name, lookup tables, order under the
 * container and fit with the frame picture, as well as its response to a repeated ready flag. Most
 * tests open a stage, run until the board is filled and then read the cells through the fixture.
 * The last one registers a scene of its own, whose cell template lacks the view component, and
 * puts the grids straight into the store.
 */
namespace Sudoku.Game.Tests;

public sealed class Sudoku_BoardTests
{
    /// <summary>
    /// The spacing is not perfectly even: columns 0 to 4 span 142 units and columns 4 to 8 span
    /// 141. The positions are therefore given as literal values and not computed from a single
    /// step.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0f, -132f)]
    [InlineData(0, 0, -142f, 1f)]
    [InlineData(2, 7, 105.5f, -65f)]
    [InlineData(8, 8, 141f, -265f)]
    public void Each_cell_is_placed_named_and_filed_by_its_row_and_column(int row, int column, float x, float y)
    {
        using var game = new TestGame();
        game.OpenStage("Easy_Stage_1", TestGame.Pattern);
        game.RunUntilFilled();
        // Cells are numbered from 1 in row-major order: row 2, column 7 gives 2 * 9 + 7 + 1 = 26.
        int n = row * 9 + column + 1;

        var cell = game.Cell(row, column);
        var view = cell.GetComponent<GridImage>()!;
        Assert.Equal(new Vector2(x, y), ((RectTransform)cell.transform).anchoredPosition);
        Assert.Equal(new Vector3(1.04f, 1.032f, 1f), cell.transform.localScale);
        // The underscore belongs to the match: without it, a name ending in 81 would also pass for
        // cell 1.
        Assert.EndsWith("_" + n, cell.name, StringComparison.Ordinal);
        Assert.Equal("CodeNumber_" + n, view.GetCodeName());
        Assert.Equal((row, column), (view.GetRow(), view.GetColumn()));
        // These tables are static and outlive a single board, so they must refer to the objects of
        // the cells just built.
        Assert.Equal("CodeNumber_" + n, GridImage._codeNum[row, column]);
        Assert.Same(TestGame.DigitText(cell), GridImage._codeText[row, column]);
        Assert.Same(TestGame.Background(cell), GridImage._codeImg[row, column]);
        Assert.Same(TestGame.DigitText(cell), game.Store.Get_TextValue()[row, column]);
    }

    [Fact]
    public void The_cells_are_the_only_children_of_the_seventh_child_of_the_board_in_row_major_order()
    {
        using var game = new TestGame();
        game.OpenStage("Normal_Stage_1", TestGame.Pattern);
        game.RunUntilFilled();

        var board = game.Board.transform;
        Assert.True(board.childCount >= 7);
        var container = board.GetChild(Sudoku_Board.ContainerChild);
        Assert.Equal(Sudoku_Board.ContainerName, container.gameObject.name);
        // The container must be reachable both by child index and by name, and both ways must lead
        // to the same object.
        Assert.Same(container.gameObject, GameObject.Find(Sudoku_Board.ContainerName));
        Assert.Equal(81, container.childCount);
        for (int i = 0; i < 81; i++)
        {
            var view = container.GetChild(i).gameObject.GetComponent<GridImage>()!;
            // The child index is row * 9 + column, so child 25 is row 2, column 7. The board's own
            // list must keep the same order.
            Assert.Equal(i, view.GetRow() * 9 + view.GetColumn());
            Assert.Same(game.Board.grid_Img_List[i], container.GetChild(i).gameObject);
        }
        Assert.NotNull(GameObject.Find(PuzzleScene.CellManagerName));
    }

    [Fact]
    public void The_cells_sit_on_the_grid_of_the_board_picture()
    {
        using var game = new TestGame();
        game.OpenStage("Hard_Stage_1", TestGame.Pattern);
        game.RunUntilFilled();
        var frame = (RectTransform)game.Board.transform.Find("Board_Frame")!;
        Assert.Equal(SpriteNames.BoardFrame, frame.gameObject.GetComponent<Image>()!.sprite?.name);

        // The picture's grid starts 6 units inside its edge and steps 35.375 across and 33.25 down.
        var corners = new Vector3[4];
        frame.GetWorldCorners(corners);
        // GetWorldCorners puts the top left corner at index 1. Y grows upwards, so moving down
        // into the picture subtracts.
        float left = corners[1].X + 6, top = corners[1].Y - 6;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                var centre = game.Cell(r, c).transform.position;
                // A cell's centre must lie at least 8 units inside its square: for column 0,
                // between left + 8 and left + 27.375.
                Assert.InRange(centre.X, left + c * 35.375f + 8, left + (c + 1) * 35.375f - 8);
                // Lower rows have smaller y, so the bottom edge of the row gives the lower bound:
                // for row 0 the range runs from top - 25.25 to top - 8.
                Assert.InRange(centre.Y, top - (r + 1) * 33.25f + 8, top - r * 33.25f - 8);
            }
    }

    [Fact]
    public void A_second_raise_of_the_ready_flag_changes_no_cell()
    {
        using var game = new TestGame();
        game.OpenStage("Easy_Stage_4", TestGame.Pattern);
        game.RunUntilFilled();
        var working = game.Store.GetAnswerBoard()!;
        int blank = Enumerable.Range(0, 81).First(i => working[i / 9, i % 9] == 0);
        var cell = game.Cell(blank / 9, blank % 9);

        // Puts a 5 into the working grid behind a blank cell before the flag goes up again. A
        // second fill would then show the 5, so the unchanged space below proves that no refill
        // took place.
        game.Store.SetAnswerBoard(blank / 9, blank % 9, 5);
        game.Store.SetOnBoard(true);
        game.Host.RunFrames(2);

        Assert.Equal(" ", TestGame.DigitText(cell).text);
        Assert.False(cell.GetComponent<GridImage>()!.returnCheck);
        Assert.Equal(81, game.Board.indexCounting);
        Assert.False(game.Store.GetInstancePanel());
    }

    [Fact]
    public void A_template_without_the_cell_script_is_reported_and_its_cells_stay_unfilled()
    {
        using var game = new TestGame();
        SceneManager.Register("Board_Without_Cell_Script", () =>
        {
            var canvas = SceneUi.Canvas("Canvas", PuzzleScene.CanvasSize);
            var boardObject = SceneUi.Rect("Board", canvas.transform, Vector2.Zero, PuzzleScene.FrameSize);
            // Six filler parts come first so that the container becomes the seventh child, the
            // position the other tests expect it in.
            for (int i = 0; i < 6; i++) SceneUi.Rect("Part_" + i, boardObject.transform, Vector2.Zero, Vector2.One);
            SceneUi.Rect(Sudoku_Board.ContainerName, boardObject.transform, Vector2.Zero, Vector2.Zero);
            var template = SceneUi.Rect("Plain_Cell", canvas.transform, Vector2.Zero, CellTemplate.Size);
            SceneUi.Fill("Background", template.transform);
            SceneUi.Fill("Digit", template.transform);
            template.SetActive(false);
            boardObject.AddComponent<Sudoku_Board>().grid_Img = template;
        });

        // The store receives complete grids and a raised flag before the scene loads, so the
        // missing component is the one thing that keeps the cells unfilled.
        game.Store.SetComfirmedData(true, TestGame.Solution(), TestGame.Solution());
        game.Host.LoadScene("Board_Without_Cell_Script");
        game.Host.RunFrames(1);

        // The line is logged once for the whole board, not once for each of its 81 cells, and the
        // cells are still created.
        Assert.Equal(1, game.Host.LogCount(Sudoku_Board.MissingScriptLine));
        var container = GameObject.Find(Sudoku_Board.ContainerName)!.transform;
        Assert.Equal(81, container.childCount);
        Assert.All(Enumerable.Range(0, 81), i => Assert.Null(container.GetChild(i).gameObject.GetComponent<GridImage>()));
    }
}

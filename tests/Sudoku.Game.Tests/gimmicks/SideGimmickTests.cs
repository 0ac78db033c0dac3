/*
 * Runs the spawner and its travellers frame by frame, 60 to the second, and checks counts,
 * positions and log lines against worked times. The spawner's own tests let it send travellers by
 * itself and look at what is out through Travellers. The tests of a single traveller clone the
 * spawner's template by hand, which fixes its heading and place instead of leaving them to chance.
 * The clone's name decides which way it goes, so it is set before the clone is switched on.
 */
namespace Sudoku.Game.Tests;

/// <summary>The side travellers: when and where the spawner sends them, how they cross and leave, their greeting.</summary>
public sealed class SideGimmickTests
{
    /// <summary>A spawner on a backdrop of <paramref name="size"/> with the game's traveller template.</summary>
    private static Spawn Spawner(GimmickGame game, Vector2 size, int count, float seconds)
    {
        var spawn = SideGimmickObjects.Build(game.Backdrop(size), 1);
        // Count and pause are set before any frame runs, so the spawner already has them when it
        // starts on the next frame.
        spawn.max_Instance_Count = count;
        spawn.nextSpawnTime = seconds;
        return spawn;
    }

    /// <summary>
    /// Looks travellers up by their Move component on every call, so one that has left drops out of
    /// the result.
    /// </summary>
    private static Transform[] Travellers(Spawn spawn)
        => spawn.GetComponentsInChildren<Move>().Select(m => m.transform).ToArray();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused: the pauses are real time, the travellers keep coming (and wait at the edge)
    public void Three_travellers_four_seconds_apart_come_6_10_and_14_seconds_after_the_start(float timeScale)
    {
        using var game = new GimmickGame();
        var spawn = Spawner(game, new Vector2(1080, 600), 3, 4f);
        Time.timeScale = timeScale;
        var arrivals = new List<int>();
        // Sixteen seconds leave two to spare after the third arrival, due at 14 s.
        for (int frame = 1; frame <= 60 * 16; frame++)
        {
            game.Host.RunFrames(1);
            // Comparing with the number out works because nobody leaves during the run: the first
            // has been moving for 10 s by the end, 250 units of the 1150 it must cross.
            if (Travellers(spawn).Length > arrivals.Count) arrivals.Add(frame);
        }

        // 6 s is 360 frames after the spawner's start (the frame after it was built).
        Assert.Equal(3, arrivals.Count);
        // Zip stops at the shorter list, so the count has to be checked first or a missing arrival
        // would pass unnoticed.
        Assert.All(arrivals.Zip(new[] { 361, 601, 841 }), p => Assert.InRange(p.First, p.Second - 1, p.Second + 1));
        // The spawner counts this field down as it sends, so zero means none are left to come.
        Assert.Equal(0, spawn.max_Instance_Count);
        // 575 is half the width of 1080 plus the margin of 35. With the time scale at zero nobody
        // has moved off that line, on either side.
        if (timeScale == 0f) Assert.All(Travellers(spawn), t => Assert.Equal(575f, MathF.Abs(t.localPosition.X)));
    }

    [Fact]
    public void Travellers_start_35_units_beyond_an_edge_at_any_height_two_in_three_heading_right_and_facing_their_way()
    {
        using var game = new GimmickGame();
        var spawn = Spawner(game, new Vector2(1080, 600), 300, 0f);
        game.Host.RunSeconds(6);
        // With no pause set, the 300 come out in quick succession. The number can reach 300
        // because the first is still far from the 46 s a full crossing takes.
        game.Host.RunUntil("300 travellers are out", () => Travellers(spawn).Length == 300, 400);
        var all = Travellers(spawn);

        var right = all.Where(t => t.name == Spawn.TravelRightName).ToArray();
        var left = all.Where(t => t.name == Spawn.TravelLeftName).ToArray();
        Assert.Equal(300, right.Length + left.Length);
        // Two in three of 300 is 200; the 30 either way allow for chance.
        Assert.InRange(right.Length, 170, 230);
        // Each has moved a little since it came out, 25 units a second at most.
        Assert.All(right, t => Assert.InRange(t.localPosition.X, -575f, -575f + 25f * 6));
        Assert.All(left, t => Assert.InRange(t.localPosition.X, 575f - 25f * 6, 575f));
        Assert.All(all, t => Assert.InRange(t.localPosition.Y, -300f, 300f));
        // Heights must spread over nearly the full 600 units, not merely stay inside them.
        Assert.True(all.Max(t => t.localPosition.Y) > 250 && all.Min(t => t.localPosition.Y) < -250);
        // Child 0 is the figure, drawn facing left, so heading right mirrors it with a scale of
        // -1.
        Assert.All(right, t => Assert.Equal(-1f, t.GetChild(0).localScale.X));
        Assert.All(left, t => Assert.Equal(1f, t.GetChild(0).localScale.X));
        Assert.All(all, t => Assert.Equal(1f, t.GetChild(1).localScale.X)); // the greeting is not mirrored
    }

    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 0, false)]
    public void A_spawner_with_nothing_to_send_sends_nothing(bool hasTemplate, int count, bool logs)
    {
        using var game = new GimmickGame();
        var spawn = Spawner(game, new Vector2(360, 640), count, 1f);
        if (!hasTemplate) spawn.target_Character = null;

        // The missing template is not reported until the first traveller is due, so the log is
        // still empty just before 6 s.
        game.Host.RunSeconds(5.9);
        Assert.Equal(0, game.Host.LogCount(Spawn.NoCharacterLine));
        game.Host.RunSeconds(4);

        Assert.Empty(Travellers(spawn));
        // A missing template is logged once, not once for each of the three travellers asked for;
        // a count of zero logs nothing.
        Assert.Equal(logs ? 1 : 0, game.Host.LogCount(Spawn.NoCharacterLine));
    }

    [Theory]
    [InlineData(Spawn.TravelRightName, 1f)]
    [InlineData(Spawn.TravelLeftName, -1f)]
    public void A_traveller_crosses_the_whole_background_and_goes_once_it_is_past_the_far_edge(string heading, float way)
    {
        using var game = new GimmickGame();
        var spawn = Spawner(game, PuzzleScene.CanvasSize, 1, 1f);
        game.Host.RunFrames(1);
        var traveller = EngineObject.Instantiate(spawn.target_Character!, spawn.transform, false);
        traveller.name = heading;
        // Heading right (way 1) starts at -215 and heading left at 215: half the 360 width plus
        // the margin, on the side it comes from.
        float from = -way * (180f + Spawn.EdgeMargin);
        ((RectTransform)traveller.transform).anchoredPosition = new Vector2(from, 100);
        traveller.SetActive(true);
        var move = traveller.GetComponent<Move>()!;

        game.Host.RunSeconds(15.5);   // past the old 15-second lifetime: halfway across it would have vanished
        Assert.True(traveller);
        // Heading right this is -215 + 387.5 = 172.5, still short of the far edge at 180.
        Assert.Equal(from + way * 25f * 15.5f, traveller.transform.localPosition.X, 0);
        Assert.True(move.destoryTime > 15f);

        // A destroyed object tests as false, which ends the wait; 180 frames allow three seconds
        // for the 1.7 s left.
        int frames = game.Host.RunUntil("the traveller leaves", () => !traveller, 180);
        // 430 units at 25 a second: 17.2 s in all.
        Assert.InRange(15.5f + frames / 60f, 17.1f, 17.35f);
    }

    [Fact]
    public void A_traveller_without_a_heading_stays_where_it_is()
    {
        using var game = new GimmickGame();
        var spawn = Spawner(game, PuzzleScene.CanvasSize, 1, 1f);
        var traveller = EngineObject.Instantiate(spawn.target_Character!, spawn.transform, false);
        traveller.SetActive(true);

        // Longer than the 17.2 s a full crossing takes, so a clone that moved either way would be
        // gone by now.
        game.Host.RunSeconds(20);

        Assert.True(traveller);
        Assert.Equal(Vector3.Zero, traveller.transform.localPosition);
    }

    [Fact]
    public void A_greeting_fades_out_in_five_seconds_hides_and_shows_at_full_strength_the_next_time()
    {
        using var game = new GimmickGame();
        var spawn = Spawner(game, PuzzleScene.CanvasSize, 1, 1f);
        var greeting = EngineObject.Instantiate(spawn.target_Character!, spawn.transform, false).transform.GetChild(1).gameObject;
        // The clone is inactive like its template; switching on the parent shows the greeting and
        // starts its fade.
        greeting.transform.parent!.gameObject.SetActive(true);
        var image = greeting.GetComponent<Image>()!;

        game.Host.RunSeconds(4.9);
        Assert.True(greeting.activeSelf);
        // An even fade over 5 s leaves 1 - 4.9 / 5 = 0.02 here.
        Assert.InRange(image.color.a, 0.005f, 0.05f);
        game.Host.RunSeconds(0.2);
        Assert.False(greeting.activeSelf);
        // Strength is restored as the greeting hides, so the next showing fades from full: after
        // 2.5 s it is at half.
        Assert.Equal(1f, image.color.a);

        greeting.SetActive(true);
        game.Host.RunSeconds(2.5);
        Assert.Equal(0.5f, image.color.a, 1);
    }

    [Fact]
    public void Travellers_catch_no_pointer_and_are_drawn_behind_the_board()
    {
        using var game = new GimmickGame();
        var backdrop = game.Backdrop(PuzzleScene.CanvasSize);
        var spawn = SideGimmickObjects.Build(backdrop, 1);
        var traveller = EngineObject.Instantiate(spawn.target_Character!, spawn.transform, false);
        traveller.name = Spawn.TravelRightName;
        var cell = game.Cell(4, 4);
        // The offset from the spawner to the cell, used as the anchored position, lays the
        // traveller right over the cell that is pressed below.
        var over = cell.transform.position - spawn.transform.position;
        ((RectTransform)traveller.transform).anchoredPosition = new Vector2(over.X, over.Y);
        traveller.SetActive(true);

        Assert.All(traveller.GetComponentsInChildren<Image>(), i => Assert.False(i.raycastTarget));
        // Siblings are drawn in order, so the lower index puts the backdrop and its travellers
        // behind the board.
        Assert.True(backdrop.GetSiblingIndex() < game.Board.transform.GetSiblingIndex());
        game.Host.Click(cell.transform.GetChild(GridImage.CellButtonChild).gameObject);
        // The focus shows that the press went through to the cell although a traveller lies at the
        // same spot.
        Assert.Same(cell, game.Store.GetFocusObject());
    }
}

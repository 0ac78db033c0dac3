/*
 * Checks who appears on the credits screen: characters are scattered anew whenever the Credit
 * component is switched on, and whales are released on a timer, swim between two turning points
 * and show speech bubbles. Each test opens its own CreditsGame first, because the static accessors
 * look up the Credit object that is live at that moment. The release tests watch
 * credit.whalePooling, while the swimming and message tests make whales with the Whale helper
 * instead of waiting for the timer.
 */
namespace Sudoku.Game.Tests;

/// <summary>The characters' scatter and the whales: their release, their swimming and what they say.</summary>
public sealed class CreditsCastTests
{
    [Fact]
    public void The_characters_land_in_a_narrow_strip_down_the_middle_and_a_second_opening_moves_the_same_ones()
    {
        using var game = new CreditsGame();
        var credit = CreditsGame.Credit;
        var first = CreditsGame.Characters.ToArray();
        Assert.Equal(CreditsCast.Characters.Length, first.Length);
        Assert.All(first, c =>
        {
            Assert.Same(CreditsGame.Content, c.transform.parent);
            Assert.True(c.activeInHierarchy);
            Assert.Equal(Credit.CharacterTag, c.tag);
        });

        // On a content 2,000 units tall the strip runs across from −40 to 39 and up from −900 to 1,000.
        CreditsGame.Content.sizeDelta = new Vector2(CreditsScene.CanvasSize.X, 2000);
        var points = new List<Vector2>();
        for (int i = 0; i < 150; i++)
        {
            // Switching the component off and on counts as another opening, which scatters the
            // characters again without building new ones.
            credit.enabled = false;
            credit.enabled = true;
            points.AddRange(CreditsGame.Characters.Select(c => ((RectTransform)c.transform).anchoredPosition));
        }

        Assert.Equal(first, CreditsGame.Characters);
        Assert.Equal(first.Length, CreditsGame.Content.GetComponentsInChildren<Drag_Character>().Length);
        Assert.All(points, p =>
        {
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.InRange(p.X, -40f, 39f);
            Assert.InRange(p.Y, -900f, 1000f);
        });
        // The strip holds 80 whole x values, −40 to 39, and both ends must turn up; that is why
        // 150 openings are sampled. With fewer rounds this could fail by chance.
        Assert.Equal(-40f, points.Min(p => p.X));
        Assert.Equal(39f, points.Max(p => p.X));
        Assert.True(points.Min(p => p.Y) < -880f && points.Max(p => p.Y) > 980f, "the scatter should use the whole strip");
    }

    [Fact]
    public void Whales_come_one_every_six_seconds_of_real_time_from_just_outside_either_edge_until_the_count_is_used()
    {
        using var game = new CreditsGame();
        var credit = CreditsGame.Credit;
        // Real time: the whales come even while the game's clock stands still.
        Time.timeScale = 0f;
        float opened = Time.realtimeSinceStartup;
        var arrivals = new List<(float at, Vector2 position, string name)>();
        // Whales are due at 6, 12, 18 s and so on, so 40 s has room for six, the last at 36 s. A
        // CreditsCast.WhaleCount above six needs a longer loop.
        while (Time.realtimeSinceStartup - opened < 40f)
        {
            game.Host.RunFrames(1);
            if (credit.whalePooling.Count <= arrivals.Count) continue;
            var whale = credit.whalePooling[^1];
            arrivals.Add((Time.realtimeSinceStartup - opened, ((RectTransform)whale.transform).anchoredPosition, whale.name));
            Assert.Equal(Credit.WhaleSiblingIndex, whale.transform.GetSiblingIndex());
        }

        Assert.Equal(CreditsCast.WhaleCount, arrivals.Count);
        Assert.Equal(0, credit.milkwayWhaleCount);
        for (int i = 0; i < arrivals.Count; i++)
        {
            var (at, position, name) = arrivals[i];
            Assert.InRange(at, 6f * (i + 1) - 0.05f, 6f * (i + 1) + 0.05f);
            Assert.Equal(name == Credit.WhaleRightName ? 690f : -690f, position.X);
            Assert.Contains(name, new[] { Credit.WhaleLeftName, Credit.WhaleRightName });
            Assert.Equal(MathF.Round(position.Y), position.Y);
            Assert.InRange(position.Y, -1300f, 1299f);
        }

        // In the content: the credits first, then the whales, then the characters on top.
        var order = LobbyGame.Children(CreditsGame.Content).Select(t => t.gameObject).ToList();
        // Each whale is inserted at the same sibling index and pushes the earlier ones up, so the
        // newest sits lowest and pool order runs against sibling order. The indexes are therefore
        // sorted before they are compared with an unbroken range.
        Assert.Equal(Enumerable.Range(Credit.WhaleSiblingIndex, arrivals.Count), credit.whalePooling.Select(w => order.IndexOf(w.gameObject)).Order());
        Assert.All(CreditsGame.Characters, c => Assert.True(order.IndexOf(c) >= Credit.WhaleSiblingIndex + arrivals.Count));
    }

    [Fact]
    public void A_screen_switched_off_releases_no_more_whales()
    {
        using var game = new CreditsGame();
        var credit = CreditsGame.Credit;
        game.Host.RunSeconds(8);
        Assert.Single(credit.whalePooling);

        credit.enabled = false;
        game.Host.RunSeconds(10);
        credit.enabled = true;
        // Twenty seconds would hold three more releases, so a single whale shows that switching
        // the component on again does not restart them.
        game.Host.RunSeconds(20);

        Assert.Single(credit.whalePooling);
    }

    /// <summary>A whale of the screen's template, named <paramref name="name"/>, at world x <paramref name="x"/>.</summary>
    private static MilkwayWhale Whale(string name, float x, string[]? messages = null)
    {
        // Name, place and messages are set before the whale is switched on, so that whatever runs
        // at that moment finds them. With messages null the template's own stay; an empty array
        // leaves the whale with none.
        var whale = EngineObject.Instantiate(CreditsGame.Credit.milkwayWhaleCharacter!);
        whale.name = name;
        whale.transform.SetParent(CreditsGame.Content, false);
        ((RectTransform)whale.transform).anchoredPosition = new Vector2(x, -1000);
        var swim = whale.GetComponent<MilkwayWhale>()!;
        if (messages != null) swim.randomMsg = messages;
        whale.SetActive(true);
        return swim;
    }

    [Theory]
    [InlineData(Credit.WhaleRightName, 690f, 1)]
    [InlineData(Credit.WhaleLeftName, -690f, -1)]
    [InlineData(Credit.WhaleRightName, 900f, 1)]     // beyond the right turning point: there at its first step
    [InlineData(Credit.WhaleLeftName, 0f, -1)]
    public void A_whale_swims_to_the_end_its_name_gives_then_back_and_forth_facing_the_way_it_goes(string name, float startX, int firstEnd)
    {
        using var game = new CreditsGame();
        var whale = Whale(name, startX);
        var picture = whale.img_Scale!.transform;
        Assert.False(whale.msgL!.activeSelf);
        Assert.False(whale.msgR!.activeSelf);

        var turns = new List<(int end, float at, float x)>();
        float lastDir = whale.dir;
        // At 64 frames a second this is 36 s. The slowest row starts at 0 and needs 720 / 90 = 8 s
        // to its first turn and 16 s more to the second, so two turns fit by 24 s.
        for (int frame = 0; frame < 64 * 36; frame++)
        {
            game.Host.RunFrames(1);
            float x = whale.transform.position.X;
            // The row starting at 900 may still be seen there in the first frame, so the bounds
            // stretch to the start; from the second frame on they are the turning points.
            Assert.InRange(x, Math.Min(startX, -720f), Math.Max(startX, 720f));
            if (frame > 0) Assert.InRange(x, -720f, 720f);
            if (Math.Sign(whale.dir) == Math.Sign(lastDir)) continue;
            lastDir = whale.dir;
            int end = x > 0 ? 1 : -1;
            turns.Add((end, Time.time, x));
            // Turned at the right end it faces left, the way its picture is painted, and the bubble for the right
            // end is up; at the left end the picture is mirrored.
            Assert.Equal(new Vector3(end * MilkwayWhale.PictureScale, MilkwayWhale.PictureScale, MilkwayWhale.PictureScale), picture.localScale);
            Assert.Equal(end == 1, whale.msgR.activeSelf);
            Assert.Equal(end == -1, whale.msgL.activeSelf);
        }

        Assert.True(turns.Count >= 2, $"only {turns.Count} turns in 36 seconds");
        Assert.Equal(firstEnd, turns[0].end);
        for (int i = 1; i < turns.Count; i++)
        {
            Assert.Equal(-turns[i - 1].end, turns[i].end);
            // End to end is 1,440 units at 90 units a second, which makes 16 s; the 0.05 s allowed
            // is about three frames.
            Assert.Equal(1440f / 90f, turns[i].at - turns[i - 1].at, 0.05f);
        }
    }

    [Fact]
    public void A_whale_with_another_name_stays_where_it_is()
    {
        using var game = new CreditsGame();
        var whale = Whale("Whale", 100f);
        game.Host.RunSeconds(5);
        Assert.Equal(100f, whale.transform.position.X);
        Assert.False(whale.msgL!.activeSelf || whale.msgR!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void Whales_say_every_one_of_their_messages_in_the_bubble_they_show_and_a_whale_with_none_says_only_hello(int count)
    {
        using var game = new CreditsGame();
        var messages = CreditsCast.WhaleMessages.Take(count).ToArray();
        int from = Time.frameCount;
        // From 0 a whale turns after 8 s and again at 24 s, so within the 32 s below 24 whales
        // give 48 turns, enough chances for up to eight messages to come up.
        var whales = Enumerable.Range(0, 24).Select(i => Whale(i % 2 == 0 ? Credit.WhaleLeftName : Credit.WhaleRightName, 0f, messages)).ToList();
        var said = new HashSet<string>();
        for (int frame = 0; frame < 64 * 32; frame++)
        {
            game.Host.RunFrames(1);
            foreach (var whale in whales)
            {
                var bubble = whale.msgL!.activeSelf ? whale.msgL : whale.msgR!.activeSelf ? whale.msgR : null;
                if (bubble != null) said.Add(bubble.transform.GetChild(0).GetComponent<Text>()!.text);
            }
        }

        Assert.DoesNotContain(Debug.Captured, e => e.frame >= from && e.type == LogType.Exception);
        // The greetings are taken out of what was heard, so the row with 0 messages expects an
        // empty set.
        var heard = said.Except([CreditsCast.GreetingLeft, CreditsCast.GreetingRight]).ToHashSet();
        // The bubble shows each message with its "\n" turned into a line break.
        Assert.Equal(messages.Select(m => m.Replace("\\n", "\n", StringComparison.Ordinal)).ToHashSet(), heard);
        Assert.All(heard, m => Assert.DoesNotContain("\\n", m, StringComparison.Ordinal));
    }
}

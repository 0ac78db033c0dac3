/*
 * Builds the promotion strip with the game's own builder through PromoFixture and checks what a
 * player gets from it. The pages and dots come from the strip's start and not from the build, so
 * the strip tests call RunUntilStripReady before they read or click anything. Input then goes
 * through the host as clicks and wheel steps, and results are read from the page snapper, the
 * dots, the content's position and Application.openedUrls. The tab test uses no strip and works on
 * plain panels.
 */
namespace Sudoku.Game.Tests;

/// <summary>The promotion strip: its pages and dots, where it starts, what a tap opens, and its tabs.</summary>
public sealed class SliderBannerTests
{
    /// <summary>A link a template was built with, as a scene might leave it on the banner template.</summary>
    public sealed class TemplateLink : Behaviour
    {
        /// <summary>
        /// Records its address in the same list as a real tap, so a copy that kept this listener
        /// would show up there as an extra entry.
        /// </summary>
        public void Open(string url) => Application.OpenURL(url);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Each_banner_becomes_a_page_filling_the_strip_with_one_dot_per_page_from_two_banners_on(int banners, int dots)
    {
        // The fixture gives each banner the story picture; a different one on the first makes the
        // per-page comparison notice pages in the wrong order.
        var given = PromoFixture.Banners(banners);
        given[0].Sprite = GameArt.Sprite(SpriteNames.BannerRules);
        using var game = new PromoFixture(given);
        game.RunUntilStripReady();

        Assert.Equal(banners, game.Pages.Count);
        Assert.Equal(banners, game.Snap.PageCount);
        for (int i = 0; i < banners; i++)
        {
            var picture = game.Pages[i].GetComponent<Image>()!;
            Assert.Same(given[i].Sprite, picture.sprite);
            Assert.False(picture.preserveAspect);   // the picture stretches to its page
            var rect = (RectTransform)game.Pages[i].transform;
            Assert.Equal(PromoArea.StripSize, rect.sizeDelta);
        }

        Assert.Equal(dots, game.Dots.Count);
        // The group is there even when a single banner makes no dots, so its toggle count is
        // compared with 0 as well.
        var group = game.Strip!.pagination_Grid!.gameObject.GetComponent<ToggleGroup>()!;
        Assert.All(game.Dots, d => Assert.Same(group, d.group));
        Assert.Equal(dots, group.registeredToggles.Count);
        if (dots > 0) Assert.Equal(new[] { game.Dots[0] }, group.ActiveToggles());
    }

    [Fact]
    public void A_random_start_is_never_the_current_page_and_reaches_every_other_one()
    {
        // Page 0 is ruled out, so three banners leave pages 1 and 2. The seeds are fixed, which
        // makes the outcome repeatable, but a change in how the game draws its random numbers may
        // call for other seeds.
        var starts = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new PromoFixture(PromoFixture.Banners(3), random: true, seed: seed);
            game.RunUntilStripReady();
            int page = game.Snap.CurrentPage;
            Assert.NotEqual(0, page);
            Assert.Equal(PromoFixture.PageX(page), ((RectTransform)game.Strip!.banner_Grid!).anchoredPosition.X);
            Assert.True(game.Dots[page].isOn);
            Assert.Single(game.Dots, d => d.isOn);
            starts.Add(page);
        }
        Assert.Equal(new[] { 1, 2 }, starts.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_single_banner_or_a_strip_without_random_start_stays_on_its_first_page(bool oneBanner)
    {
        // The flag drives both arguments: true gives one banner with random start on, false gives
        // three banners with it off. Each case has just one reason to stay on page 0.
        using var game = new PromoFixture(PromoFixture.Banners(oneBanner ? 1 : 3), random: oneBanner);
        game.RunUntilStripReady();
        Assert.Equal(0, game.Snap.CurrentPage);
    }

    [Fact]
    public void A_tap_opens_only_its_own_web_link_never_the_template_s_and_a_banner_without_one_does_nothing()
    {
        const string own = "https://example.org/rules";
        var banners = new[]
        {
            PromoFixture.Banner("rules", own),
            PromoFixture.Banner("story"),
            PromoFixture.Banner("not a web link", "file:///etc/passwd"),
        };
        // The arrange callback runs while the scene is being built, before the strip's start
        // copies the template, so the copies are made from a template that already carries the
        // extra action.
        using var game = new PromoFixture(banners, arrange: fixture =>
        {
            // The template comes with a click action of its own, which every copy must lose.
            var template = fixture.Strip!.banner_Template!;
            var link = template.gameObject.AddComponent<TemplateLink>();
            template.onClick.AddPersistentListener(link, nameof(TemplateLink.Open), "https://example.org/template");
        });
        game.RunUntilStripReady();

        game.Host.Click(game.Pages[0]);
        Assert.Equal(new[] { own }, Application.openedUrls);

        // Turning at once, without a glide, puts the page under the pointer for the click on the
        // next line.
        game.Snap.GoToPage(1, immediately: true);
        game.Host.Click(game.Pages[1]);
        game.Snap.GoToPage(2, immediately: true);
        game.Host.Click(game.Pages[2]);
        Assert.Equal(new[] { own }, Application.openedUrls);
        // The log line shows that the tap did reach the third banner and was turned down; an
        // unchanged list of opened links alone would not tell that from a missed click.
        Assert.Contains(game.Host.Log, l => l.Contains("refused") && l.Contains("file:///etc/passwd"));
    }

    [Fact]
    public void Clicking_a_dot_turns_to_its_page_and_the_wheel_turns_one_page_at_a_time()
    {
        using var game = new PromoFixture(PromoFixture.Banners(3));
        game.RunUntilStripReady();
        var content = (RectTransform)game.Strip!.banner_Grid!;

        game.Host.Click(game.Dots[2].gameObject);
        game.Host.RunUntil("the glide to page 3", () => !game.Snap.IsGliding, 60);
        Assert.Equal(2, game.Snap.CurrentPage);
        Assert.Equal(PromoFixture.PageX(2), content.anchoredPosition.X);

        // The wheel needs a screen point, and the strip's own centre stays over it whichever page
        // is showing. From page 2 the three steps go to 1, then 0, then stay at 0.
        var centre = game.Host.ScreenPointOf(game.Strip.gameObject);
        game.Host.ScrollAt(centre, 1f);    // away from the user: back
        game.Host.ScrollAt(centre, 1f);
        game.Host.ScrollAt(centre, 1f);    // no page before the first
        game.Host.RunUntil("the glide back", () => !game.Snap.IsGliding, 60);
        Assert.Equal(0, game.Snap.CurrentPage);
        Assert.Equal(PromoFixture.PageX(0), content.anchoredPosition.X);
        Assert.True(game.Dots[0].isOn);
        Assert.False(game.Dots[2].isOn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ClickTab_shows_only_the_page_of_its_tab(int id)
    {
        // Without banners no strip is built; the fixture is here for the running engine that the
        // new objects need.
        using var game = new PromoFixture();
        var tabs = new GameObject("Tabs").AddComponent<ShopTabs>();
        tabs.contentPanels = Enumerable.Range(0, 4).Select(i => new GameObject("Panel_" + i)).ToList();
        tabs.ClickTab(id);
        // One flag per panel: for id 2 the expected row is false, false, true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == id), tabs.contentPanels.Select(p => p.activeSelf));

        tabs.ClickTab(4);   // no such page: the area is not left empty
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == id), tabs.contentPanels.Select(p => p.activeSelf));
    }
}

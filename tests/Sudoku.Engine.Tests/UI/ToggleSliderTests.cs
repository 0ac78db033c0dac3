/*
 * Drives toggles, toggle groups and sliders through a headless host and checks their state, the
 * order of their notifications and what is drawn. Each test creates the host first, builds a
 * canvas with UiScene, and hangs a listener on the control that writes into a list. Pointer input
 * is fed frame by frame, while changes from code are checked straight after the assignment.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

/// <summary>
/// Tests of one xUnit collection run one after another, which matters because Input and DrawList
/// are reached through static members.
/// </summary>
[Collection("Runtime")]
public sealed class ToggleSliderTests
{
    /// <summary>
    /// The listener is attached last, so the log holds only changes raised after the toggle has its
    /// graphic and its group.
    /// </summary>
    private static Toggle MakeToggle(string name, Transform parent, float x, ToggleGroup group, List<string> log)
    {
        var background = UiScene.Image(name, parent, new Vector2(x, 0), new Vector2(100, 100));
        var toggle = background.gameObject.AddComponent<Toggle>();
        toggle.graphic = UiScene.Image(name + "Check", background.transform, Vector2.Zero, new Vector2(60, 60));
        toggle.group = group;
        toggle.onValueChanged.AddListener(on => log.Add($"{name}={on}"));
        return toggle;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toggle_group_keeps_one_toggle_on(bool allowSwitchOff)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var canvas = UiScene.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var a = MakeToggle("A", canvas.transform, -200, group, log);
        var b = MakeToggle("B", canvas.transform, 0, group, log);
        var c = MakeToggle("C", canvas.transform, 200, group, log);
        host.RunFrames(1); // the group checks its state when it starts

        // With switching off forbidden, the group turns on its first toggle, A, by itself;
        // otherwise all three may stay off.
        Assert.Equal(allowSwitchOff ? new[] { false, false, false } : new[] { true, false, false }, new[] { a.isOn, b.isOn, c.isOn });
        log.Clear();

        host.Click(b.gameObject);
        Assert.Equal(new[] { false, true, false }, new[] { a.isOn, b.isOn, c.isOn });
        // The toggle that loses its place reports before the one that takes it. When nothing was
        // on, only B has something to report.
        Assert.Equal(allowSwitchOff ? new[] { "B=True" } : new[] { "A=False", "B=True" }, log);

        log.Clear();
        // Setting the property from code obeys the group just as a click does; B is on in both
        // cases here, so the expected log is the same.
        c.isOn = true;
        Assert.Equal(new[] { "B=False", "C=True" }, log);

        log.Clear();
        host.Click(c.gameObject); // clicking the one that is on
        // C goes off only if the group permits it; otherwise the click changes nothing and raises
        // no event.
        Assert.Equal(allowSwitchOff, !c.isOn);
        Assert.Equal(allowSwitchOff ? new[] { "C=False" } : Array.Empty<string>(), log);
    }

    [Fact]
    public void The_check_mark_is_drawn_only_while_the_toggle_is_on()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        var toggle = MakeToggle("T", canvas.transform, 0, group, new List<string>());
        host.RunFrames(1);
        // The draw list is built anew on each call, so a change shows up without running another
        // frame.
        bool CheckDrawn() => DrawList.Build().items.ToArray().Any(i => i.source == toggle.graphic);

        Assert.False(CheckDrawn());
        host.Click(toggle.gameObject);
        Assert.True(toggle.isOn);
        Assert.True(CheckDrawn());
        // Skipping the listeners must not skip the graphic: the mark has to vanish even on a
        // silent change.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(CheckDrawn());
    }

    /// <summary>A slider 400 units wide at the canvas centre (200 px on screen, x 170 to 370) with a fill area inset by 20 units.</summary>
    private static Slider MakeSlider(Transform canvas, Slider.Direction direction, out RectTransform fill)
    {
        var background = UiScene.Image("Slider", canvas, Vector2.Zero, new Vector2(440, 40));
        var area = UiScene.Rect("Fill Area", background.transform, Vector2.Zero, new Vector2(400, 40));
        fill = UiScene.Image("Fill", area, Vector2.Zero, Vector2.Zero).rectTransform!;
        // With no size of its own, the fill is sized by its anchors alone: anchors 0 to 0.3 in the
        // 400-unit area make it 120 units wide.
        fill.sizeDelta = Vector2.Zero;
        var slider = background.gameObject.AddComponent<Slider>();
        slider.direction = direction;
        slider.fillRect = fill;
        slider.maxValue = 10;
        return slider;
    }

    /// <summary>
    /// The same point, 30% from the left, is 70% of the way when counted from the right, hence 7
    /// and a fill from 0.3 to 1.
    /// </summary>
    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 3f, 0f, 0.3f)]
    [InlineData(Slider.Direction.RightToLeft, 7f, 0.3f, 1f)]
    public void A_press_and_a_drag_set_the_value_from_the_pointer_and_the_fill_follows(Slider.Direction direction,
        float valueAt30Percent, float fillMinX, float fillMaxX)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var slider = MakeSlider(canvas.transform, direction, out var fill);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        // This is canvas x -80, which is screen x 230: 60 px into a 200 px track.
        var at30 = UiScene.Px(-200 + 0.3f * 400, 0);

        UiScene.Press(host, at30);
        Assert.Equal(valueAt30Percent, slider.value, 3);
        Assert.Equal(fillMinX, fill.anchorMin.X, 3);
        Assert.Equal(fillMaxX, fill.anchorMax.X, 3);
        // The moving edge is the right one when filling from the left and the left one when
        // filling from the right.
        var edge = direction == Slider.Direction.LeftToRight ? RectTransformUtility.ScreenBounds(fill).xMax : RectTransformUtility.ScreenBounds(fill).xMin;
        Assert.Equal(at30.X, edge, 2); // the fill's edge sits under the pointer

        // Two pixels of movement already move it: the slider does not wait for the drag threshold.
        UiScene.MoveTo(host, at30, at30 + new Vector2(2, 0), 1);
        // Two pixels are 4 of 400 units, 1% of the range, so the value moves by 0.1.
        Assert.Equal(direction == Slider.Direction.LeftToRight ? 3.1f : 6.9f, slider.value, 3);
        // The first step lands at x 351, still on the track (9.05 or 0.95); the second at 470,
        // beyond its end at 370, where the value is clamped.
        UiScene.MoveTo(host, at30 + new Vector2(2, 0), UiScene.Px(400, 0), 2); // past the end
        UiScene.Release(host);
        Assert.Equal(direction == Slider.Direction.LeftToRight ? 10f : 0f, slider.value);
        Assert.Equal(slider.value, values[^1]);
        // One call for the press, one for the short move and two for the long one; the release
        // changes no value and so adds none.
        Assert.Equal(4, values.Count);
    }

    [Fact]
    public void Values_are_clamped_and_rounded_and_code_changes_notify_only_when_asked()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var slider = MakeSlider(canvas.transform, Slider.Direction.LeftToRight, out var fill);
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // Clamped to 10, which is already whole, so turning on wholeNumbers next raises no call.
        slider.value = 12;
        slider.wholeNumbers = true;
        slider.value = 4.6f;
        // Clamped to 0 without a call, yet the fill still follows.
        slider.SetValueWithoutNotify(-3);
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, fill.anchorMax.X);
        slider.value = 0; // no change, no call
        slider.maxValue = 20;
        // Half of the new range 0 to 20 gives the second 10 in the list; with the old maximum it
        // would have been 5.
        slider.normalizedValue = 0.5f;

        Assert.Equal(new[] { 10f, 5f, 10f }, values);
        Assert.Equal(0.5f, fill.anchorMax.X, 3);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var slider = MakeSlider(canvas.transform, Slider.Direction.LeftToRight, out _);
        slider.interactable = false;
        // This is 75% along the track, so a slider that did react would read 7.5.
        host.ClickAt(UiScene.Px(100, 0));
        Assert.Equal(0f, slider.value);
    }
}

/*
 * Checks how listeners bound by target, method name and optional argument behave when an event
 * fires, and what becomes of them when the object holding the event is instantiated. Three tests
 * build a small canvas on a fresh headless host, copy a button and click it through the host,
 * while the value test invokes an event directly. The two probe behaviours write down the calls
 * they get, and the assertions compare those lists in order. StageChooser's list is static, so the
 * tests that use it clear it before they click.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

/// <summary>
/// Classes in one xUnit collection run one after another, which the static call list and the global
/// scene and object lookups rely on.
/// </summary>
[Collection("Runtime")]
public sealed class PersistentListenerTests
{
    /// <summary>A stage button's script: a scene binds its click with the stage number as argument.</summary>
    public sealed class StageChooser : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so calls on the template and on its copy land in one list and
        /// their relative order can be asserted; the label tells who was called.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string label = "";

        /// <summary>
        /// These three methods are private and reached only by name through the listeners, so
        /// renaming one means changing the strings in the tests.
        /// </summary>
        private void Choose(int stage) => Calls.Add($"{label}:{stage}");
        private void Hand(GameObject button) => Calls.Add($"{label}:{button.name}");
        private void Ping() => Calls.Add($"{label}:ping");
    }

    [Fact]
    public void A_bound_argument_reaches_the_method_and_an_instantiated_copy_calls_its_own_component()
    {
        using var host = new HeadlessHost();
        StageChooser.Calls.Clear();
        var runtimeCalls = 0;
        // The scene is built inside the registered callback, so the template is looked up by name
        // after loading.
        SceneManager.Register("Map", () =>
        {
            var canvas = UiScene.Canvas();
            var template = UiScene.Image("Stage", canvas.transform, new Vector2(-200, 0), new Vector2(150, 150)).gameObject;
            var chooser = template.AddComponent<StageChooser>();
            chooser.label = "template";
            var button = template.AddComponent<Button>();
            button.onClick.AddPersistentListener(chooser, "Choose", 7);
            button.onClick.AddPersistentListener(chooser, "Ping", null);
            button.onClick.AddPersistentListener(chooser, "Hand", template); // a button that hands itself over
            button.onClick.AddListener(() => runtimeCalls++);
        });
        host.LoadScene("Map");
        var template = GameObject.Find("Stage")!;

        // The copy moves to x = 200 while the template sits at -200; with a width of 150 they span
        // 125 to 275 and -275 to -125, so each click can hit only one of them.
        var copy = EngineObject.Instantiate(template, template.transform.parent);
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(200, 0);
        copy.GetComponent<StageChooser>()!.label = "copy";
        var copied = copy.GetComponent<Button>()!.onClick;
        Assert.Same(copy.GetComponent<StageChooser>(), copied.GetPersistentTarget(0));
        Assert.Equal(7, copied.GetPersistentArgument(0));

        Assert.Same(copy, copied.GetPersistentArgument(2)); // an object argument inside the tree points at the copy
        // Renamed after copying, so "copy:Stage_2" below proves that Hand received the live copy
        // and read its name at the click.
        copy.name = "Stage_2";

        host.Click(copy);
        Assert.Equal(new[] { "copy:7", "copy:ping", "copy:Stage_2" }, StageChooser.Calls);
        Assert.Equal(0, runtimeCalls); // runtime listeners stay with the template

        host.Click(template);
        Assert.Equal(new[] { "copy:7", "copy:ping", "copy:Stage_2", "template:7", "template:ping", "template:Stage" }, StageChooser.Calls);
        Assert.Equal(1, runtimeCalls);
    }

    [Fact]
    public void A_listener_outside_the_copied_tree_keeps_its_target_and_a_missing_method_is_logged()
    {
        using var host = new HeadlessHost();
        StageChooser.Calls.Clear();
        var manager = new GameObject("Manager").AddComponent<StageChooser>();
        manager.label = "manager";
        var canvas = UiScene.Canvas();
        var button = UiScene.Image("Play", canvas.transform, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Button>();
        button.onClick.AddPersistentListener(manager, "Choose", "3"); // text arguments convert to the parameter type
        button.onClick.AddPersistentListener(manager, "NoSuchMethod", null);

        var copy = EngineObject.Instantiate(button.gameObject, canvas.transform);
        // Template and copy share the canvas centre, so hiding the template leaves only the copy
        // to take the click.
        button.gameObject.SetActive(false);
        host.Click(copy);

        Assert.Equal(new[] { "manager:3" }, StageChooser.Calls);
        Assert.Contains(host.Log, l => l.Contains("'NoSuchMethod' not found on StageChooser"));
    }

    [Fact]
    public void Events_with_a_value_pass_it_to_persistent_listeners_without_a_bound_argument()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Volume").AddComponent<VolumeProbe>();
        var e = new UIEvent<float>();
        // With no argument given, the invoked value is passed on; the next line binds 0.25, which
        // replaces it. Invoking 0.8 therefore records 0.8, then 0.25.
        e.AddPersistentListener(target, "SetVolume");
        e.AddPersistentListener(target, "SetVolume", 0.25f);
        var seen = new List<float>();
        e.AddListener(seen.Add);

        e.Invoke(0.8f);

        Assert.Equal(new[] { 0.8f, 0.25f }, target.values);
        Assert.Equal(new[] { 0.8f }, seen);
    }

    [Fact]
    public void Removing_every_listener_of_a_copy_drops_the_template_s_persistent_ones_and_leaves_the_template_alone()
    {
        using var host = new HeadlessHost();
        StageChooser.Calls.Clear();
        var canvas = UiScene.Canvas();
        var template = UiScene.Image("Banner", canvas.transform, new Vector2(-200, 0), new Vector2(150, 150)).gameObject;
        var chooser = template.AddComponent<StageChooser>();
        chooser.label = "template";
        var button = template.AddComponent<Button>();
        button.onClick.AddPersistentListener(chooser, "Choose", 1);
        // Button and toggle sit on the same object, so one click drives both events.
        var toggle = template.AddComponent<Toggle>();
        var volume = template.AddComponent<VolumeProbe>();
        toggle.onValueChanged.AddPersistentListener(volume, "SetVolume", 0.5f);

        var copy = EngineObject.Instantiate(template, canvas.transform);
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(200, 0);
        var copied = copy.GetComponent<Button>()!.onClick;
        // Clearing must come before the copy's own listener is added, or that one would be dropped
        // too.
        copied.RemoveAllListeners();
        copied.AddListener(() => StageChooser.Calls.Add("copy:own"));
        var copiedToggle = copy.GetComponent<Toggle>()!;
        copiedToggle.onValueChanged.RemoveAllListeners();

        // The count covers persistent listeners only: it is 0 although a runtime listener was just
        // added.
        Assert.Equal(0, copied.GetPersistentEventCount());
        host.Click(copy);
        Assert.Equal(new[] { "copy:own" }, StageChooser.Calls);
        Assert.Empty(copy.GetComponent<VolumeProbe>()!.values);   // the copy's toggle flipped without the template's call

        host.Click(template);
        Assert.Equal(new[] { "copy:own", "template:1" }, StageChooser.Calls);
        Assert.Equal(new[] { 0.5f }, volume.values);
    }

    public sealed class VolumeProbe : Behaviour
    {
        /// <summary>
        /// Kept per instance, so the copy's list and the template's can be checked separately.
        /// </summary>
        public List<float> values = new();
        public void SetVolume(float v) => values.Add(v);
    }
}

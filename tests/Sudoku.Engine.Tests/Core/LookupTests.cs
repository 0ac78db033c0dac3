/*
 * Checks which objects and components the lookups by name, path, tag, type and tree position
 * return, and in what order. The tests share one tree, registered by BuildScene and built when the
 * host loads "Lookup". It mixes active, inactive and disabled items, with three objects named
 * Cell, so that a wrong filter gives a visibly different answer. PathOf turns a result into its
 * full path to tell equal names apart.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class LookupTests
{
    /// <summary>
    /// Carries no behaviour; it only gives the type lookups something to find and to disable.
    /// </summary>
    private sealed class Marker : Behaviour;

    /// <summary>
    /// Menu (tag Panel, Marker)
    ///   Options (inactive, tag Panel, Marker)
    ///     Volume (Marker)
    ///   Cell (Marker, disabled)
    /// Board (no Marker)
    ///   Cell (tag Panel, Marker)
    /// Cell (inactive root)
    /// </summary>
    private static void BuildScene()
    {
        // Only registers the builder; the objects appear when LoadScene runs it. Creation order
        // matters, since the tests expect results in hierarchy order.
        SceneManager.Register("Lookup", () =>
        {
            var menu = Make("Menu", null, "Panel");
            var options = Make("Options", menu, "Panel");
            Make("Volume", options);
            // Only the component is disabled and the object stays active, so name lookups still
            // find it.
            Make("Cell", menu).GetComponent<Marker>()!.enabled = false;
            options.SetActive(false);
            // Made without the helper so that it has no Marker and must not turn up in searches by
            // type.
            var board = new GameObject("Board");
            Make("Cell", board, "Panel");
            Make("Cell", null).SetActive(false);
        });

        static GameObject Make(string name, GameObject? parent, string tag = "Untagged")
        {
            var go = new GameObject(name) { tag = tag };
            if (parent != null) go.transform.SetParent(parent.transform, false);
            go.AddComponent<Marker>();
            return go;
        }
    }

    private static string? PathOf(GameObject? go)
    {
        if (go == null) return null;
        var names = new List<string>();
        // Climbs from the object to its root, putting each name in front, so Volume becomes
        // "Menu/Options/Volume".
        for (var t = go.transform; t != null; t = t.parent) names.Insert(0, t.name);
        return string.Join("/", names);
    }

    /// <summary>
    /// "Cell" matches three objects: the first active one in the tree is Menu/Cell, and the root
    /// Cell is inactive. Volume is active itself but hidden by its parent, so neither its name nor
    /// its path finds it.
    /// </summary>
    [Theory]
    [InlineData("Menu", "Menu")]
    [InlineData("Board", "Board")]
    [InlineData("Cell", "Menu/Cell")]
    [InlineData("Board/Cell", "Board/Cell")]
    [InlineData("Menu/Cell", "Menu/Cell")]
    [InlineData("Options", null)]
    [InlineData("Volume", null)]
    [InlineData("Menu/Options", null)]
    [InlineData("Menu/Options/Volume", null)]
    [InlineData("Board/Nothing", null)]
    [InlineData("Nothing", null)]
    public void Find_by_name_or_path_sees_only_active_objects(string query, string? expectedPath)
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.LoadScene("Lookup");

        Assert.Equal(expectedPath, PathOf(GameObject.Find(query)));
    }

    [Fact]
    public void Find_sees_an_object_once_it_and_its_parents_are_active()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.LoadScene("Lookup");

        // Transform.Find does reach inactive children, which makes it the way to get at Options
        // here; GameObject.Find would return null.
        GameObject.Find("Menu")!.transform.Find("Options")!.gameObject.SetActive(true);

        Assert.Equal("Menu/Options/Volume", PathOf(GameObject.Find("Volume")));
        // The path need not begin at a root: "Options/Volume" matches below Menu.
        Assert.Equal("Menu/Options/Volume", PathOf(GameObject.Find("Options/Volume")));
    }

    [Fact]
    public void Find_by_tag_sees_only_active_objects_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.LoadScene("Lookup");

        Assert.Equal("Menu", PathOf(GameObject.FindWithTag("Panel")));
        // Options has the tag too but is inactive, so it is left out.
        Assert.Equal(new[] { "Menu", "Board/Cell" }, GameObject.FindGameObjectsWithTag("Panel").Select(PathOf));
        Assert.Null(GameObject.FindWithTag("NoSuchTag"));

        GameObject.Find("Menu")!.SetActive(false);
        Assert.Equal("Board/Cell", PathOf(GameObject.FindGameObjectWithTag("Panel")));
        Assert.True(GameObject.Find("Board/Cell")!.CompareTag("Panel"));
    }

    [Fact]
    public void Find_by_type_skips_inactive_objects_and_the_single_form_skips_disabled_components()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.LoadScene("Lookup");

        // Menu/Cell is listed although its Marker is disabled: the plural form filters on the
        // object's state, not on the component's.
        Assert.Equal(new[] { "Menu", "Menu/Cell", "Board/Cell" },
            EngineObject.FindObjectsOfType<Marker>().Select(m => PathOf(m.gameObject)));

        GameObject.Find("Menu")!.SetActive(false);
        Assert.Equal("Board/Cell", PathOf(EngineObject.FindObjectOfType<Marker>()!.gameObject));
        // With Menu inactive this was the last enabled Marker on an active object, so the single
        // form has nothing left to return.
        GameObject.Find("Board/Cell")!.GetComponent<Marker>()!.enabled = false;
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Component_lookups_walk_the_tree()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.LoadScene("Lookup");
        var menu = GameObject.Find("Menu")!;
        var volume = menu.transform.Find("Options/Volume")!.gameObject;

        Assert.Equal(2, menu.GetComponentsInChildren<Marker>().Length); // Options' branch is inactive
        // Menu and its Cell make two, the disabled Marker included; Options and Volume bring it to
        // four.
        Assert.Equal(4, menu.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        // The search upwards starts at the object itself, so it returns Volume's own Marker and
        // not that of Options.
        Assert.Same(volume.GetComponent<Marker>(), volume.GetComponentInParent<Marker>());
        // Volume's own component is skipped as well, because its parent makes it inactive in the
        // tree.
        Assert.Null(volume.GetComponentInChildren<Marker>());
        Assert.NotNull(volume.GetComponentInChildren<Marker>(includeInactive: true));
        // Inactive children keep their index: Options is child 0 and Cell child 1.
        Assert.Same(menu.transform.GetChild(1).GetComponent<Marker>(), GameObject.Find("Menu/Cell")!.GetComponent<Marker>());
    }
}

/*
 * Checks what Instantiate copies. BuildTemplate makes a Card with two children and a CardView
 * whose fields refer to objects inside and outside that tree. The tests copy it and check that
 * inside references lead into the copy, outside ones stay shared, and containers are duplicated.
 * They also cover when the copy wakes, where it is placed under a parent, and the failure for a
 * destroyed source.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class InstantiateTests
{
    /// <summary>
    /// A class held by reference, so the copy needs its own instance or both cards would share one
    /// count.
    /// </summary>
    [Serializable]
    public sealed class Slot
    {
        public GameObject? target;
        public int count;
    }

    /// <summary>
    /// A struct is duplicated by plain assignment, but the Transform inside it would still point
    /// into the template, so it needs remapping too.
    /// </summary>
    [Serializable]
    public struct Link
    {
        public Transform? to;
        public float weight;
    }

    /// <summary>A template's component with every kind of field a scene sets on it.</summary>
    private sealed class CardView : Behaviour
    {
        public GameObject? face;
        public Transform[] parts = Array.Empty<Transform>();
        public List<GameObject> marks = new();
        public GameObject? outside;
        public CardView? self;
        public int score;
        public string label = "";
        public int[] numbers = Array.Empty<int>();
        /// <summary>
        /// Rectangular arrays are a separate case from lists and one-dimensional arrays, because
        /// both lengths have to survive the copy.
        /// </summary>
        public GameObject?[,] grid = new GameObject?[0, 0];
        public int[,] values = new int[0, 0];
        public Slot slot = new();
        public Link link;
        /// <summary>
        /// The fields marked NonSerialized are left out of the copy and start from their defaults.
        /// </summary>
        [NonSerialized] public int runtimeCounter;
        [NonSerialized] public string? sawInAwake;
        [NonSerialized] public int awakeCalls;

        private void Awake()
        {
            // Notes what the fields hold at the moment of waking, so a test can tell whether they
            // were filled in before Awake ran.
            awakeCalls++;
            // The last part is True only if face is already a child of this same object, so a
            // reference still leading into the template would give False.
            sawInAwake = $"{score}/{label}/{face?.name}/{face != null && face.transform.parent == transform}";
        }
    }

    private sealed class Template
    {
        public required GameObject root, face, back, outside;
        public required CardView view;
    }

    private static Template BuildTemplate(bool active)
    {
        var outside = new GameObject("Outside");
        var root = new GameObject("Card");
        // Done before the CardView is added, so the component joins an inactive object and does
        // not wake.
        if (!active) root.SetActive(false);
        var face = new GameObject("Face");
        face.transform.SetParent(root.transform, false);
        var back = new GameObject("Back");
        back.transform.SetParent(root.transform, false);
        var view = root.AddComponent<CardView>();
        view.face = face;
        view.parts = new[] { face.transform, back.transform };
        // Mixes an inside and an outside object in one list, so remapping has to be decided per
        // element.
        view.marks = new List<GameObject> { back, outside };
        view.outside = outside;
        view.self = view;
        view.score = 42;
        view.label = "ace";
        view.numbers = new[] { 1, 2, 3 };
        view.grid = new GameObject?[2, 3];
        view.grid[0, 1] = face;
        view.grid[1, 2] = outside;
        view.values = new int[,] { { 1, 2 }, { 3, 4 } };
        view.slot = new Slot { target = face, count = 7 };
        view.link = new Link { to = back.transform, weight = 0.5f };
        // Set to a value other than the default, so a copied counter could be told from a fresh
        // one.
        view.runtimeCounter = 5;
        return new Template { root = root, face = face, back = back, outside = outside, view = view };
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_others_stay()
    {
        using var host = new HeadlessHost();
        var t = BuildTemplate(active: true);

        var copy = EngineObject.Instantiate(t.root);
        var view = copy.GetComponent<CardView>()!;
        var face = copy.transform.Find("Face")!.gameObject;
        var back = copy.transform.Find("Back")!.gameObject;

        Assert.Equal("Card(Clone)", copy.name);
        Assert.Equal(new[] { "Face", "Back" }, Enumerable.Range(0, copy.transform.childCount).Select(i => copy.transform.GetChild(i).name));
        Assert.NotSame(t.face, face);
        // Same object as the child found by walking the copy's tree, so the field was remapped and
        // does not lead to a further duplicate.
        Assert.Same(face, view.face);
        Assert.Same(view, view.self);

        // The array itself must be new as well as its elements remapped, otherwise a change to the
        // copy's parts would alter the template.
        Assert.NotSame(t.view.parts, view.parts);
        Assert.Equal(new[] { face.transform, back.transform }, view.parts);
        Assert.NotSame(t.view.marks, view.marks);
        Assert.Same(back, view.marks[0]);
        // Outside is not part of the copied tree, so the new list keeps the very same object.
        Assert.Same(t.outside, view.marks[1]);
        Assert.Same(t.outside, view.outside);

        Assert.NotSame(t.view.slot, view.slot);
        Assert.Same(face, view.slot.target);
        Assert.Equal(7, view.slot.count);
        Assert.Same(back.transform, view.link.to);
        Assert.Equal(0.5f, view.link.weight);

        Assert.Equal(42, view.score);
        Assert.Equal("ace", view.label);
        Assert.Equal(new[] { 1, 2, 3 }, view.numbers);
        Assert.NotSame(t.view.numbers, view.numbers);
        // The template holds 5 here, but the field is NonSerialized, so the copy has 0.
        Assert.Equal(0, view.runtimeCounter);

        // two-dimensional grids keep their shape; references inside the tree are remapped
        Assert.Equal(new[] { 2, 3 }, new[] { view.grid.GetLength(0), view.grid.GetLength(1) });
        Assert.NotSame(t.view.grid, view.grid);
        Assert.Same(face, view.grid[0, 1]);
        Assert.Same(t.outside, view.grid[1, 2]);
        // Cells that were empty stay null.
        Assert.Null(view.grid[0, 0]);
        Assert.Equal(new int[,] { { 1, 2 }, { 3, 4 } }, view.values);
        Assert.NotSame(t.view.values, view.values);

        // the template is left as it was
        Assert.Same(t.face, t.view.face);
        // Remapping must write to the duplicated Slot; writing through a shared one would show up
        // here as a changed template.
        Assert.Same(t.face, t.view.slot.target);
        Assert.Same(t.back.transform, t.view.link.to);
        Assert.Equal(5, t.view.runtimeCounter);
        Assert.Equal("Card", t.root.name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_copy_wakes_after_its_fields_are_set(bool templateActive)
    {
        using var host = new HeadlessHost();
        var t = BuildTemplate(templateActive);

        // Passing a component copies its whole object tree and returns the matching component of
        // the copy.
        var view = EngineObject.Instantiate(t.view);
        Assert.Equal(templateActive, view.gameObject.activeSelf);
        if (!templateActive)
        {
            Assert.Equal(0, view.awakeCalls); // an inactive copy waits, like its template
            view.gameObject.SetActive(true);
        }

        Assert.Equal(1, view.awakeCalls);
        // Score, label, name of the face, and whether that face is a child of the copy, all as
        // seen during Awake.
        Assert.Equal("42/ace/Face/True", view.sawInAwake);
    }

    [Fact]
    public void A_copy_under_a_parent_joins_it_and_keeps_its_local_placement()
    {
        using var host = new HeadlessHost();
        var t = BuildTemplate(active: false);
        t.root.transform.localPosition = new Vector3(3, 4, 0);
        var board = new GameObject("Board");
        board.transform.localPosition = new Vector3(100, 0, 0);

        var first = EngineObject.Instantiate(t.root, board.transform);
        var second = EngineObject.Instantiate(t.root, board.transform);

        Assert.Same(board.transform, first.transform.parent);
        Assert.Equal(new[] { first.transform, second.transform }, new[] { board.transform.GetChild(0), board.transform.GetChild(1) });
        // The local position is kept, not the world position: 100 from the board plus 3 gives 103.
        // Keeping the world position instead would have made the local x -97.
        Assert.Equal(new Vector3(3, 4, 0), first.transform.localPosition);
        Assert.Equal(new Vector3(103, 4, 0), first.transform.position);
    }

    [Fact]
    public void Instantiating_a_destroyed_object_fails()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Gone");
        // Destroyed at once, so the object is already gone when Instantiate gets it, without
        // running a frame.
        EngineObject.DestroyImmediate(go);

        // Assert.Throws accepts this exact exception type and not a derived one.
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(go));
    }
}

namespace Sudoku.Engine;

/// <summary>
/// One walk of the scene that finds what draws and what can be hit, in the order it is stacked: the root canvases
/// (screen-space ones, and world-space ones with the sprite renderers), each list sorted by sorting order and, for
/// equal orders, by hierarchy order. Lists are reused from walk to walk.
/// </summary>
internal sealed class SceneScan
{
    /// <summary>A canvas or a sprite renderer at its place in the stack.</summary>
    internal struct Group : IComparable<Group>
    {
        public int order;
        public int sequence;
        public Canvas? canvas;
        public SpriteRenderer? sprite;

        public readonly int CompareTo(Group other)
            => order != other.order ? order.CompareTo(other.order) : sequence.CompareTo(other.sequence);
    }

    /// <summary>Screen-space root canvases, lowest first.</summary>
    public readonly List<Group> screen = new();

    /// <summary>World-space root canvases and sprite renderers, lowest first.</summary>
    public readonly List<Group> world = new();

    private int sequence;
    private bool withSprites;

    /// <summary>Walks every active object; sprite renderers are collected only when <paramref name="sprites"/>.</summary>
    public void Run(bool sprites)
    {
        screen.Clear();
        world.Clear();
        sequence = 0;
        withSprites = sprites;
        var roots = World.Current.roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i].transform, false);
        screen.Sort();
        world.Sort();
    }

    private void Visit(Transform t, bool insideCanvas)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!insideCanvas && c is Canvas canvas && canvas.enabled && !canvas.destroyed && t is RectTransform)
            {
                insideCanvas = true;
                var g = new Group { order = canvas.sortingOrder, sequence = sequence++, canvas = canvas };
                (canvas.renderMode == RenderMode.WorldSpace ? world : screen).Add(g);
            }
            else if (withSprites && c is SpriteRenderer sr && sr.enabled && !sr.destroyed)
                world.Add(new Group { order = sr.sortingOrder, sequence = sequence++, sprite = sr });
        }
        if (insideCanvas && !withSprites) return;
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], insideCanvas);
    }
}

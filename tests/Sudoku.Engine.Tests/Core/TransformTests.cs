/*
 * Checks the geometry and child order of Transform and the layout rules of RectTransform. The
 * tests build a small parent and child, set local values and compare the world values, or the
 * reverse, with numbers worked out by hand. Near allows for rounding in positions, and Order shows
 * the child order as one string. The rect tests use a parent of 400 by 200 whose local coordinates
 * run from -200 to 200 and from -100 to 100.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations leave small rounding errors that exact equality would
    /// reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Relies on one-letter names, so each character stands for one child.
    /// </summary>
    private static string Order(Transform parent)
        => string.Concat(Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name));

    [Fact]
    public void World_values_compose_scale_rotation_and_translation_through_the_parents()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").transform;
        parent.localPosition = new Vector3(10, 0, 1);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("C").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 2);

        // Scale first, then rotation, then translation: (1,0,2) becomes (2,0,2), turns by 90
        // degrees to (0,2,2), and adding (10,0,1) gives (10,2,3).
        Near(new Vector3(10, 2, 3), child.position);
        Assert.Equal(90f, child.eulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.lossyScale);
        // Axes are directions of length 1: the parent's rotation turns them, but its scale of 2
        // does not stretch them.
        Near(new Vector3(0, 1, 0), child.right);
        Near(new Vector3(-1, 0, 0), child.up);

        // Setting the world position runs the steps backwards: less the parent's position it is
        // (0,4,2), turned back (4,0,2), and divided by the scale (2,0,2).
        child.position = new Vector3(10, 4, 3);
        Near(new Vector3(2, 0, 2), child.localPosition);
        Near(new Vector3(10, 4, 3), parent.TransformPoint(new Vector3(2, 0, 2)));
        Near(new Vector3(2, 0, 2), parent.InverseTransformPoint(new Vector3(10, 4, 3)));

        // The step is one world unit, from y 4 to 5; the parent's scale does not double it.
        child.Translate(1, 0); // along its own x axis, which points up the world
        Near(new Vector3(10, 5, 3), child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_placement(bool worldPositionStays)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").transform;
        parent.localPosition = new Vector3(5, 5, 0);
        parent.localEulerAngles = new Vector3(0, 0, 30);
        parent.localScale = new Vector3(2, 2, 1);
        var item = new GameObject("I").transform;
        item.localPosition = new Vector3(1, 2, 0);
        item.localEulerAngles = new Vector3(0, 0, 45);

        item.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            // World placement is unchanged, so the local values have to absorb the parent: the
            // local scale, for one, must drop to 0.5 for the world scale to remain 1.
            Near(new Vector3(1, 2, 0), item.position);
            Assert.Equal(45f, item.eulerAngles.Z, 3);
            Near(Vector3.One, item.lossyScale);
        }
        else
        {
            // Local values are left alone and the parent now adds to them: 30 + 45 = 75 degrees,
            // and scale 1 becomes 2.
            Near(new Vector3(1, 2, 0), item.localPosition);
            Assert.Equal(75f, item.eulerAngles.Z, 3);
            Near(new Vector3(2, 2, 1), item.lossyScale);
        }
        Assert.Same(parent, item.parent);
        Assert.Same(parent, item.root);
        Assert.True(item.IsChildOf(parent));
        // The item is already a child of this parent, so the reverse link would close a loop and
        // is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(item));
    }

    [Fact]
    public void Sibling_order_is_the_child_order_and_can_be_changed()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").transform;
        foreach (var n in new[] { "a", "b", "c", "d" }) new GameObject(n).transform.SetParent(parent, false);
        // Looks the child up by name at every call, so it does not depend on the order being
        // changed.
        Transform Child(string n) => parent.Find(n)!;
        Assert.Equal("abcd", Order(parent));

        Child("d").SetAsFirstSibling();
        Assert.Equal("dabc", Order(parent));
        Child("d").SetAsLastSibling();
        Assert.Equal("abcd", Order(parent));
        // The index counts after removal: without a the list is bcd, and position 2 lies between c
        // and d.
        Child("a").SetSiblingIndex(2);
        Assert.Equal("bcad", Order(parent));
        // An index past the end is accepted and puts the child last.
        Child("b").SetSiblingIndex(99);
        Assert.Equal("cadb", Order(parent));
        Assert.Equal(1, Child("a").GetSiblingIndex());
        var walked = "";
        foreach (Transform t in parent) walked += t.name;
        Assert.Equal("cadb", walked);

        // With no parent it becomes a root object, and the remaining children close up in order.
        Child("a").SetParent(null);
        Assert.Equal("cdb", Order(parent));
        Assert.Null(GameObject.Find("a")!.transform.parent);
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus sizeDelta: in the fifth row 400 - 20 =
    /// 380 and 200 - 10 = 190. The local position is the pivot's: take the point between the
    /// anchors at the pivot's fraction, then add anchoredPosition. The third row gives 200 - 5 =
    /// 195 and 100 - 5 = 95.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> local position, rect width and height
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, -200f, -100f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 20f, 20f, 195f, 95f, 20f, 20f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 0f, 0f, 380f, 190f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 0f, 100f, 400f, 30f)]
    public void A_rect_is_placed_by_its_anchors_pivot_and_offsets_inside_its_parent(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY, float apX, float apY, float sdX, float sdY,
        float localX, float localY, float width, float height)
    {
        using var host = new HeadlessHost();
        var parent = (RectTransform)GameObject.CreateUI("Parent", null).transform;
        parent.sizeDelta = new Vector2(400, 200);
        var rt = (RectTransform)GameObject.CreateUI("Child", parent).transform;

        rt.anchorMin = new Vector2(aMinX, aMinY);
        rt.anchorMax = new Vector2(aMaxX, aMaxY);
        rt.pivot = new Vector2(pX, pY);
        rt.anchoredPosition = new Vector2(apX, apY);
        rt.sizeDelta = new Vector2(sdX, sdY);

        Near(new Vector3(localX, localY, 0), rt.localPosition);
        Assert.Equal(width, rt.rect.width, 3);
        Assert.Equal(height, rt.rect.height, 3);
        // The rect is measured from the pivot, so its left edge is 0 for a pivot at the left and
        // -width for one at the right.
        Assert.Equal(-width * pX, rt.rect.xMin, 3);
        // This point is the rect's centre: from the pivot, half the size less the pivot's share.
        // In the third row it is (185, 85). Local values serve as world values because the parent
        // is not moved, turned or scaled.
        Assert.True(rt.ContainsWorldPoint(new Vector2(localX, localY) + new Vector2(width * (0.5f - pX), height * (0.5f - pY))));
        // Lies beyond the right and top edges wherever the pivot is, as those are at most one full
        // width and height away from it.
        Assert.False(rt.ContainsWorldPoint(new Vector2(localX + width + 1, localY + height + 1)));
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_opposite_ones()
    {
        using var host = new HeadlessHost();
        var parent = (RectTransform)GameObject.CreateUI("Parent", null).transform;
        parent.sizeDelta = new Vector2(400, 200);
        var rt = (RectTransform)GameObject.CreateUI("Child", parent).transform;
        rt.StretchToParent();

        // Offsets are distances from the anchors, here the parent's corners: positive values move
        // the lower left edges inwards, negative ones the upper right.
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        // 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high.
        Assert.Equal(360f, rt.rect.width, 3);
        Assert.Equal(140f, rt.rect.height, 3);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corner 0 is the lower left, (-200 + 10, -100 + 20), and corner 2 the upper right, (200 -
        // 30, 100 - 40).
        Near(new Vector3(-190, -80, 0), corners[0]);
        Near(new Vector3(170, 60, 0), corners[2]);

        // Axis 0 is the horizontal one. The result must be 100 wide although the anchors still
        // span the parent's 400.
        rt.SetSizeWithCurrentAnchors(0, 100);
        Assert.Equal(100f, rt.rect.width, 3);
    }
}

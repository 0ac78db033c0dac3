/*
 * Checks the shapes FillGeometry cuts from a unit square for a partly filled picture. The area and
 * bounds tests work on the points from Outline, while the direction test asks Inside whether
 * sample points are covered by the list from Triangles. Coordinates run from 0 to 1 with y
 * pointing up, so a fill from the bottom starts at y = 0.
 */
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Rendering;
using FillShape = Sudoku.Engine.Image.FillMethod;

namespace Sudoku.Desktop.Tests;

public class FillGeometryTests
{
    /// <summary>
    /// Reads three corners per triangle; a point is covered when its three cross products do not
    /// mix signs. That accepts either winding, and a point on an edge counts as covered.
    /// </summary>
    private static bool Inside(List<Vector2> tris, Vector2 p)
    {
        for (int i = 0; i + 2 < tris.Count; i += 3)
        {
            var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
            float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
        static float Cross(Vector2 p, Vector2 a, Vector2 b) => (a.X - p.X) * (b.Y - p.Y) - (b.X - p.X) * (a.Y - p.Y);
    }

    [Theory]
    // Amounts at which the swept part of the square is exactly that share of it.
    [InlineData(FillShape.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillShape.Vertical, 1, 0.65f, 0.65f)]
    [InlineData(FillShape.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillShape.Radial360, 1, 0.5f, 0.5f)]
    [InlineData(FillShape.Radial360, 3, 0.875f, 0.875f)]
    [InlineData(FillShape.Radial360, 2, 1f, 1f)]
    [InlineData(FillShape.Radial360, 0, 0f, 0f)]
    public void The_visible_share_follows_the_fill_amount(FillShape shape, int origin, float amount, float area)
    {
        // Changing the direction mirrors the swept region but keeps its size, so both must give
        // the same area to three decimals.
        foreach (bool clockwise in new[] { true, false })
            Assert.Equal(area, FillGeometry.Area(FillGeometry.Outline(shape, origin, amount, clockwise)), 3);
    }

    /// <summary>
    /// At 0.3 a radial fill sweeps 108 degrees. Clockwise from the bottom, (0.2, 0.3) lies about 56
    /// degrees along and shows, while (0.8, 0.3) lies about 304 degrees along and stays hidden.
    /// </summary>
    [Theory]
    [InlineData(FillShape.Horizontal, 0, true, 0.1f, 0.5f, 0.9f, 0.5f)]
    [InlineData(FillShape.Horizontal, 1, true, 0.9f, 0.5f, 0.1f, 0.5f)]
    [InlineData(FillShape.Vertical, 0, true, 0.5f, 0.1f, 0.5f, 0.9f)]
    [InlineData(FillShape.Radial360, 0, true, 0.2f, 0.3f, 0.8f, 0.3f)]    // from the bottom, clockwise: left first
    [InlineData(FillShape.Radial360, 0, false, 0.8f, 0.3f, 0.2f, 0.3f)]   // counter-clockwise: right first
    [InlineData(FillShape.Radial360, 2, true, 0.8f, 0.7f, 0.2f, 0.7f)]    // from the top, clockwise: right first
    [InlineData(FillShape.Radial360, 1, true, 0.7f, 0.2f, 0.7f, 0.8f)]    // from the right, clockwise: down first
    [InlineData(FillShape.Radial360, 3, true, 0.2f, 0.7f, 0.2f, 0.3f)]    // from the left, clockwise: up first
    public void A_partial_fill_starts_at_its_origin_and_turns_the_right_way(FillShape shape, int origin, bool clockwise,
        float inX, float inY, float outX, float outY)
    {
        var tris = FillGeometry.Triangles(shape, origin, 0.3f, clockwise);
        Assert.True(Inside(tris, new Vector2(inX, inY)), "the part next to the origin shows");
        Assert.False(Inside(tris, new Vector2(outX, outY)), "the far part is still hidden");
    }

    [Fact]
    public void Fills_stay_inside_the_picture()
    {
        // Amounts run 0.05, 0.2 and so on up to 0.95, and the parity of the origin picks the
        // direction. The horizontal and vertical shapes get origins 2 and 3 as well and must still
        // return points within the square.
        foreach (FillShape shape in Enum.GetValues<FillShape>())
            for (int origin = 0; origin < 4; origin++)
                for (float amount = 0.05f; amount <= 1f; amount += 0.15f)
                    Assert.All(FillGeometry.Outline(shape, origin, amount, origin % 2 == 0),
                        p => Assert.True(p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1, $"{shape} {origin} {amount}: {p}"));
    }
}

using System.Numerics;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Engine.Raylib.Rendering;

// TEMPORARY until the UI draw list exists.
internal sealed class SceneRenderer : IDisposable
{
    private readonly Painter painter;
    private readonly FontAtlas atlas;
    public SceneRenderer(Painter painter, FontAtlas atlas) { this.painter = painter; this.atlas = atlas; }
    public void Draw(int width, int height)
    {
        var box = Screen.Letterbox(9f / 16f);
        painter.FillRect(box, new Color(0.1f, 0.1f, 0.3f, 1));
        atlas.Require("스도쿠 한글 테스트 123 가나다라마바사", 48);
        atlas.Require("작은 글씨 Small text", 20);
        atlas.Refresh();
        new TextPainter(painter, atlas).Draw("스도쿠 한글 테스트 123 가나다라마바사", new Vector2(box.width, 300), Matrix3x2.CreateTranslation(box.x, box.y + 500), 48, 1, true, 1, 1, Color.white);
        new TextPainter(painter, atlas).Draw("작은 글씨 Small text", new Vector2(box.width, 100), Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(box.x+100, box.y + 200), 20, 1, true, 0, 0, Color.yellow);
        var tris = FillGeometry.Triangles(FillShape.Radial360, 0, 0.7f, true);
        var pts = tris.Select(p => new Vector2(box.x + 100 + p.X * 150, box.y + 50 + p.Y * 150)).ToList();
        painter.Triangles(null, pts, tris, new Color(1, 0.5f, 0.5f, 0.8f));
    }
    public void Dispose() { }
}

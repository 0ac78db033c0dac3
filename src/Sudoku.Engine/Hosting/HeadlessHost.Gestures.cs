using System.Numerics;

namespace Sudoku.Engine.Hosting;

/// <summary>Gestures made of several frames: a swipe across an object and a flick that lets go while moving.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>Swipes across <paramref name="across"/>: presses at its centre minus half of <paramref name="travel"/>
    /// (screen pixels), moves in <paramref name="frames"/> equal steps, one per frame, to its centre plus half, rests
    /// there and lets go in the next frame (see <see cref="Drag(Vector2, Vector2, int)"/>).</summary>
    public void Swipe(GameObject across, Vector2 travel, int frames = 6)
    {
        var centre = ScreenPointOf(across);
        Drag(centre - travel / 2, centre + travel / 2, frames);
    }

    /// <summary>Flicks from <paramref name="from"/> to <paramref name="to"/> (screen pixels): presses at the start,
    /// moves in <paramref name="frames"/> equal steps, one per frame, and lets go in the frame of the last step, so the
    /// pointer is still moving when it is released.</summary>
    public void Flick(Vector2 from, Vector2 to, int frames = 4)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "a flick moves for at least one frame");
        PointerTo(from);
        PointerDown();
        RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            PointerTo(Vector2.Lerp(from, to, i / (float)frames));
            if (i == frames) PointerUp();
            RunFrames(1);
        }
    }

    /// <summary>Flicks from the centre of <paramref name="from"/> to a screen point (see <see cref="Flick(Vector2, Vector2, int)"/>).</summary>
    public void Flick(GameObject from, Vector2 toScreen, int frames = 4) => Flick(ScreenPointOf(from), toScreen, frames);
}

namespace Sudoku.Engine.Hosting;

/// <summary>
/// The seam between the runtime and what runs it: the window host of the desktop backend and the headless host of the
/// tests both implement it, and everything a backend gives the runtime or takes from it passes here. Nothing else of
/// the runtime's internals is open to a backend.
/// <para>A host runs the program by calling <see cref="FrameLoop.Frame(IHost, double)"/> once per frame. In each frame
/// the runtime reads <see cref="ScreenSize"/> and <see cref="Audio"/> at the start, calls <see cref="FeedInput"/> in the
/// input phase and <see cref="Present"/> in the draw phase (after <c>LateUpdate</c>, before end-of-frame coroutines).
/// <see cref="Audio"/> receives the sources' calls whenever game code plays, stops or changes a sound, and
/// <see cref="OpenUrl"/> is called when game code opens a link; both on the main thread. A host that stops running
/// frames (its window closed, the game quit) calls <see cref="FrameLoop.EndProgram(IHost)"/> once before it goes.</para>
/// </summary>
public interface IHost
{
    /// <summary>The drawable size of the window in pixels (width, height); read at the start of every frame.</summary>
    (int width, int height) ScreenSize { get; }

    /// <summary>The sound device the audio sources play their clips' sample buffers through, or null to run silently
    /// (the runtime keeps play positions the same either way); read at the start of every frame.</summary>
    IAudioOutput? Audio { get; }

    /// <summary>Input phase: hand over what the devices did since the last frame (keys, pointer, buttons, wheel). What
    /// is fed becomes this frame's <see cref="Input"/> state and is dispatched to the UI right after.</summary>
    void FeedInput(InputFeed feed);

    /// <summary>Draw phase: show this frame. <paramref name="frame"/> is built from the scene when first read, and is
    /// reused (rebuilt in place) in the next frame, so a host that draws reads it now and keeps nothing of it.</summary>
    void Present(DrawList frame);

    /// <summary>Hands a link to the system's browser. The runtime has already checked that it is http or https.</summary>
    void OpenUrl(string url);

    /// <summary>The family name of the font the host writes Korean with, or null while it is not known (or the host
    /// draws nothing); read at the start of every frame into <see cref="Application.systemFontName"/>.</summary>
    string? FontName => null;
}

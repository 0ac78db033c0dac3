namespace Sudoku.Game;

/// <summary>
/// Makes a whole branch fade together with one image: after every frame's updates, the branch's
/// <see cref="CanvasGroup"/> takes the image's alpha. The intro fades its canvas picture; its character fades along.
/// </summary>
public sealed class FadeWithImage : Behaviour
{
    /// <summary>The image whose alpha the branch follows (scene).</summary>
    public Image? source;

    /// <summary>The branch's group (scene).</summary>
    public CanvasGroup? group;

    private void LateUpdate()
    {
        if (source != null && group != null) group.alpha = Math.Clamp(source.color.a, 0f, 1f);
    }
}

using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// A source of pointer targets for the <see cref="EventSystem"/> besides the UI graphics, such as the physics
/// layer's colliders. Register it with <see cref="EventSystem.RegisterRaycaster"/>. Results of raycasters with a
/// higher <see cref="priority"/> lie above; UI on screen-space canvases has <see cref="EventSystem.ScreenCanvasPriority"/>,
/// UI on world-space canvases <see cref="EventSystem.WorldCanvasPriority"/>.
/// </summary>
public interface IPointerRaycaster
{
    /// <summary>Higher priorities take the pointer first.</summary>
    int priority { get; }

    /// <summary>Appends the objects under <paramref name="screenPosition"/> (pixels, origin lower-left), topmost first.
    /// Called in the input step of every frame, and by hit tests such as the headless host's clicks.</summary>
    void Raycast(Vector2 screenPosition, List<RaycastResult> results);
}

using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Lets the <see cref="EventSystem"/> deliver pointer events to objects with colliders: the pointer's screen point
/// goes through the main camera into the physics world, and every collider there is a target, topmost first.
/// Colliders lie above world-space UI and below screen-space UI (a collider is put on an object so the pointer
/// finds it, while overlays such as menus stay in front). Triggers are left out: a trigger marks an area (a spawn
/// field, a scroll area) for the physics world, and an area laid over the board must not swallow the clicks meant
/// for the buttons under it.
/// </summary>
internal sealed class ColliderRaycaster : IPointerRaycaster
{
    public static readonly ColliderRaycaster instance = new();

    /// <summary>Between <see cref="EventSystem.WorldCanvasPriority"/> and <see cref="EventSystem.ScreenCanvasPriority"/>.</summary>
    public const int Priority = (EventSystem.WorldCanvasPriority + EventSystem.ScreenCanvasPriority) / 2;

    private ColliderRaycaster() { }

    public int priority => Priority;

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        if (PhysicsScene.IsEmpty) return;
        var camera = Camera.main;
        if (camera == null) return;
        foreach (var hit in Physics.RaycastAll(camera.ScreenPointToRay(screenPosition)))
        {
            if (hit.collider!.isTrigger) continue;
            results.Add(new RaycastResult
            {
                gameObject = hit.collider!.gameObject,
                module = this,
                screenPosition = screenPosition,
                worldPosition = hit.point,
                distance = hit.distance,
            });
        }
    }
}

namespace Sudoku.Game;

/// <summary>
/// Diagnostics: in every frame in which the primary mouse button goes down, casts a ray from the main camera through
/// the pointer into the physics world and writes the name of the object hit, if any, to the log.
/// </summary>
public sealed class ClickRaycast : Behaviour
{
    private void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var camera = Camera.main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (Physics.Raycast(ray, out var hit) && hit.collider != null) Debug.Log(hit.collider.gameObject.name);
    }
}

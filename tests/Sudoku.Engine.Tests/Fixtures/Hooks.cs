namespace Sudoku.Engine.Tests.Fixtures;

/// <summary>A behaviour whose per-frame callbacks run whatever the test hands it, so a test can act inside a
/// frame at an exact point of the loop.</summary>
public sealed class Hooks : Behaviour
{
    public Action? onStart, onFixedUpdate, onUpdate, onLateUpdate;

    /// <summary>Adds a <see cref="Hooks"/> on a new root object (it wakes at once; its Start runs next frame).</summary>
    public static Hooks Create(string name = "Hooks") => new GameObject(name).AddComponent<Hooks>();

    private void Start() => onStart?.Invoke();
    private void FixedUpdate() => onFixedUpdate?.Invoke();
    private void Update() => onUpdate?.Invoke();
    private void LateUpdate() => onLateUpdate?.Invoke();
}

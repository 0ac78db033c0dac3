namespace Sudoku.Engine.Tests.Fixtures;

/// <summary>Logs "Name.Callback" for every one-off lifecycle callback it receives.</summary>
public class LifecycleProbe : Behaviour
{
    private void Awake() => CallLog.Add($"{name}.Awake");
    private void OnEnable() => CallLog.Add($"{name}.OnEnable");
    private void Start() => CallLog.Add($"{name}.Start");
    private void OnDisable() => CallLog.Add($"{name}.OnDisable");
    private void OnDestroy() => CallLog.Add($"{name}.OnDestroy");
}

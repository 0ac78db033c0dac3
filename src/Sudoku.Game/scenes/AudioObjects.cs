namespace Sudoku.Game;

/// <summary>
/// The sound objects of the first scene: one root tagged "SudokuSound" that carries the <see cref="Audio_Manager"/>.
/// The manager keeps the object across scene loads and gives it one child per channel ("Sudoku_Bgm",
/// "Sudoku_Effect", "Sudoku_Voice") when it wakes; a copy built with a later load of the same scene removes itself.
/// </summary>
public static class AudioObjects
{
    /// <summary>Name of the manager's object.</summary>
    public const string ObjectName = "Audio_Manager";

    /// <summary>Creates the tagged root with the manager. Call it from a scene builder, so the manager wakes with the
    /// scene (its channels then exist before any <c>Start</c> of that scene plays a sound). Leave the object without
    /// children: the manager adds the channels only to a childless object.</summary>
    public static GameObject Build()
    {
        var go = new GameObject(ObjectName) { tag = Audio_Manager.Tag };
        go.AddComponent<Audio_Manager>();
        return go;
    }
}

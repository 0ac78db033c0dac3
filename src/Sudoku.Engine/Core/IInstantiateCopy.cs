namespace Sudoku.Engine;

/// <summary>A value that <see cref="EngineObject.Instantiate{T}(T, Transform, bool)"/> copies itself, remapping the object references it
/// holds (an event's persistent listeners, for example).</summary>
public interface IInstantiateCopy
{
    /// <summary>Returns a copy whose references go through <paramref name="remap"/>.</summary>
    object CopyFor(Func<object?, object?> remap);
}

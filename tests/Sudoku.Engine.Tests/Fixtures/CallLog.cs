namespace Sudoku.Engine.Tests.Fixtures;

/// <summary>
/// The calls fixture behaviours made, in the order they happened. Cleared whenever a host starts, so each test
/// reads only its own program's calls.
/// </summary>
public static class CallLog
{
    private static readonly List<string> entries = new();

    static CallLog() => ProgramReset.Register(entries.Clear);

    public static IReadOnlyList<string> Entries => entries;

    public static void Add(string entry) => entries.Add(entry);

    public static void Clear() => entries.Clear();

    /// <summary>The entries that start with <paramref name="prefix"/>, in order.</summary>
    public static string[] StartingWith(string prefix) => entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
}

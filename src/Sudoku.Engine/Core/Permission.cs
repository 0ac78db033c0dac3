namespace Sudoku.Engine;

/// <summary>Runtime permissions. The desktop has none to ask for: every permission reads as granted, and
/// requests are recorded so the game's start-up can be checked.</summary>
public static class Permission
{
    public const string ExternalStorageWrite = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const string ExternalStorageRead = "android.permission.READ_EXTERNAL_STORAGE";

    private static readonly List<string> requested = new();

    /// <summary>Permissions requested so far, in order.</summary>
    public static IReadOnlyList<string> requests => requested;

    public static bool HasUserAuthorizedPermission(string permission) => true;

    public static void RequestUserPermission(string permission) => requested.Add(permission);

    internal static void Reset() => requested.Clear();
}

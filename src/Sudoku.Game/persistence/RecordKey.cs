using System.Text;

namespace Sudoku.Game;

/// <summary>
/// The key material of the encrypted record files. It is a setting: a host may set it through
/// <see cref="DataSaveFile.PASSWORD"/>, or the player's environment may give it in <see cref="EnvironmentVariable"/>;
/// otherwise the fixed default is used.
/// The default must never change between versions, or the records written by an earlier version can no longer be
/// read. The value is never written to the log.
/// </summary>
internal static class RecordKey
{
    /// <summary>Environment variable that carries the key material.</summary>
    public const string EnvironmentVariable = "SUDOKU_RECORD_KEY";

    /// <summary>Characters of the key material that make the AES key (and vector).</summary>
    public const int KeyLength = 16;

    private const string Default = "pd4wl4gmpdvkp0o4s2uh4ul7myks8y";

    private static string? password;
    private static byte[]? keyBytes;

    // A key set by one program run (a host or a test) is not the next one's: each starts from the environment.
    static RecordKey() => ProgramReset.Register(() => { password = null; keyBytes = null; });

    /// <summary>The key material in use: what was set, else the environment's, else the default.</summary>
    public static string Password
    {
        get => password ??= FromEnvironment();
        set
        {
            if (!IsValid(value))
                throw new ArgumentException($"the record key must be at least {KeyLength} lower-case letters or digits", nameof(value));
            password = value;
            keyBytes = null;
        }
    }

    /// <summary>The first <see cref="KeyLength"/> characters of <see cref="Password"/>.</summary>
    public static string Key => Password.Substring(0, KeyLength);

    /// <summary>The UTF-8 bytes of <see cref="Key"/>: the AES key and the initialisation vector. A new array whenever the
    /// setting changes, so a cipher can tell by reference whether it is still keyed right.</summary>
    public static byte[] KeyBytes => keyBytes ??= Encoding.UTF8.GetBytes(Key);

    /// <summary>Key material is lower-case letters and digits only (so each character is one UTF-8 byte), at least
    /// <see cref="KeyLength"/> of them.</summary>
    public static bool IsValid(string? value)
    {
        if (value == null || value.Length < KeyLength) return false;
        foreach (char c in value)
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9'))) return false;
        return true;
    }

    /// <summary>The key material for a given setting: the setting when it is valid, else (with a warning that names the
    /// setting but never its value) the default.</summary>
    internal static string Resolve(string? given)
    {
        if (string.IsNullOrEmpty(given)) return Default;
        if (IsValid(given)) return given;
        Debug.LogWarning($"{EnvironmentVariable} is ignored: it must be at least {KeyLength} lower-case letters or digits.");
        return Default;
    }

    private static string FromEnvironment() => Resolve(Environment.GetEnvironmentVariable(EnvironmentVariable));
}

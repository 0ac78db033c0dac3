using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sudoku.Engine.Raylib.Audio;

/// <summary>
/// The Linux sound library (ALSA) writes its complaints (no card, an unknown device …) straight to standard error,
/// and the audio layer under Raylib tries several devices on a machine without a sound card, so a player would get
/// dozens of lines in the terminal for what the game's log says in one. Unless the player asked for the details
/// (--verbose), those lines are dropped.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Drops ALSA's messages from now on; nothing happens where there is no ALSA.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // Its answer says only whether a handler was set; either way there is nothing more to do.
            _ = SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing to keep quiet.
        }
    }

    // The handler ALSA calls is variadic; this one takes the fixed arguments and ignores the rest, which the calling
    // conventions of Linux allow.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}

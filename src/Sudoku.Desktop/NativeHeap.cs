using System.Runtime.InteropServices;

namespace Sudoku.Desktop;

/// <summary>
/// The C library's heap, which the window layer, the software renderer, the picture decoder and SQLite allocate from.
/// glibc gives every thread that finds the heap busy an arena of its own, up to eight per core, and keeps what each
/// arena once held: the pictures of the first scene are decoded on several threads at once, and their arenas stay
/// resident for the whole run though they are empty again a moment later. Two arenas are plenty for a game whose
/// native allocations are a few per frame; they keep about 6 MB less resident than one per thread.
/// </summary>
internal static class NativeHeap
{
    // mallopt's parameter for the largest number of arenas (malloc.h).
    private const int ArenaMax = -8;

    /// <summary>The most arenas the heap may make from now on (see the class summary).</summary>
    public const int Arenas = 2;

    /// <summary>Caps the heap's arenas; call first thing, before the program starts threads of its own. Does nothing
    /// where the C library is not glibc (or not there), and leaves a cap the player set with MALLOC_ARENA_MAX.
    /// Returns whether the cap was set.</summary>
    public static bool CapArenas()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") != null) return false;
        try
        {
            // mallopt answers 1 when it took the setting.
            return mallopt(ArenaMax, Arenas) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its heap is left as it is.
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int parameter, int value);
}

/*
 * Exercises the desktop helpers around the window by calling their static methods directly, with
 * no window opened by the tests. Link opening is checked through the process start data alone, so
 * no browser is launched. The screenshot and symbol tests work on real files in temporary folders,
 * which a finally block removes even when an assertion fails. The input tests play the part of the
 * frame loop: they own the held-over list and pass it to the feed again for the next frame. The
 * symbol tests need the Linux Raylib library in the test output folder.
 */
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Input;
using Sudoku.Engine.Raylib.Window;

namespace Sudoku.Desktop.Tests;

public class WindowPartsTests
{
    [Fact]
    public void A_link_goes_to_the_opener_as_one_argument_and_never_through_a_shell()
    {
        // The space, &, $( ) and ; would split the text or run commands if a shell read it.
        // Finding the whole string as the single list entry shows that it reaches the opener
        // untouched.
        const string url = "https://example.test/a?b=1&c=$(touch x);rm -rf /";
        var linux = UrlOpener.StartInfo(url, RuntimePlatform.LinuxPlayer);
        Assert.Equal("xdg-open", linux.FileName);
        Assert.False(linux.UseShellExecute);
        Assert.Equal([url], linux.ArgumentList);
        var mac = UrlOpener.StartInfo(url, RuntimePlatform.OSXPlayer);
        Assert.Equal(("open", 1), (mac.FileName, mac.ArgumentList.Count));
    }

    [Fact]
    public void Screenshots_are_named_by_time_and_never_overwrite_an_earlier_one()
    {
        var folder = Directory.CreateTempSubdirectory("sudoku-shots-").FullName;
        try
        {
            // A fixed time makes the name predictable; the one-digit month, day, hour, minute and
            // second show that the parts are padded with zeros.
            var when = new DateTime(2025, 3, 9, 14, 5, 7);
            Assert.Equal("screenshot-20250309-140507.png", Screenshot.FileName(when));
            string first = Screenshot.NextPath(folder, when);
            Assert.Equal(Path.Combine(folder, "screenshot-20250309-140507.png"), first);
            // The name counts as taken only once a file exists there, so the first picture has to
            // be written before asking again. The same second then gives the suffix -2.
            File.WriteAllBytes(first, [1]);
            Assert.Equal(Path.Combine(folder, "screenshot-20250309-140507-2.png"), Screenshot.NextPath(folder, when));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("blocked")]
    public void A_screenshot_is_said_to_be_saved_only_when_its_file_holds_the_picture(string where)
    {
        var folder = Directory.CreateTempSubdirectory("sudoku-shots-").FullName;
        try
        {
            // Only the start of a PNG signature and three more bytes: the test compares bytes and
            // does not decode a picture.
            byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];
            // A path under a plain file: its folder can never be made, as on a disk that refuses the write.
            if (where == "blocked") File.WriteAllBytes(Path.Combine(folder, "plain-file"), [0]);
            // In the good case the folder "shots" does not exist yet, so the write succeeds only
            // if it creates the folder first.
            string path = where == "blocked" ? Path.Combine(folder, "plain-file", "shot.png") : Path.Combine(folder, "shots", "shot.png");

            bool saved = Screenshot.Write(path, png, 540, 960);

            // The message log can hold lines from elsewhere, so they are filtered by this path,
            // which is unique thanks to the temporary folder. Exactly one line may mention it,
            // whatever the outcome.
            var lines = Debug.Messages.Where(m => m.Contains(path, StringComparison.Ordinal)).ToArray();
            string line = Assert.Single(lines);
            Assert.Equal(where == "folder", saved);
            if (saved)
            {
                Assert.Equal(png, File.ReadAllBytes(path));
                Assert.StartsWith(Screenshot.SavedLine, line, StringComparison.Ordinal);
            }
            else
            {
                Assert.StartsWith(Screenshot.NotSavedLine, line, StringComparison.Ordinal);
                Assert.DoesNotContain(Screenshot.SavedLine, line, StringComparison.Ordinal);
            }
            // No temporary file may be left behind, after a success or after a failure.
            Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(0, 0, 0, 960)]
    [InlineData(539, 959, 539, 1)]
    [InlineData(100, 480, 100, 480)]
    public void Window_points_turn_into_runtime_points_with_y_up(float x, float y, float rx, float ry)
    {
        // Only y changes, to height minus y: with a height of 960, the top row 0 becomes 960 and
        // 959 becomes 1.
        Assert.Equal(new Vector2(rx, ry), InputCollector.ToRuntime(new Vector2(x, y), 960));
    }

    [Fact]
    public void A_press_and_its_release_within_one_frame_reach_the_game_one_frame_apart()
    {
        // This list carries events from one frame to the next. Feed takes from it and adds to it,
        // so the caller must keep the same list between calls.
        var heldOver = new List<(string id, bool down)>();
        var fed = new List<string>();
        void Frame(params (string, bool)[] events) =>
            InputCollector.Feed(heldOver, events.ToList(), (id, down) => fed.Add(id + (down ? " down" : " up")));

        // The left release has to wait because the left press was already fed in this frame. The
        // right press waits too, although its button is free, since letting it pass would change
        // the order.
        Frame(("left", true), ("left", false), ("right", true));
        Assert.Equal(["left down"], fed);
        fed.Clear();
        Frame(("x", false));
        Assert.Equal(["left up", "right down", "x up"], fed);   // kept in the order they happened
        fed.Clear();
        // When the press and the release come in separate frames nothing is delayed, and the list
        // ends up empty.
        Frame(("left", true));
        Frame(("left", false));
        Assert.Equal(["left down", "left up"], fed);
        Assert.Empty(heldOver);
    }

    [Theory]
    // What one poll saw, and what each frame then hands the runtime.
    [InlineData("L+ L- L+ L-", "L+ | L- | L+ | L-")]          // two quick clicks: both presses reach the game
    [InlineData("L- L+", "L- | L+")]                           // the release of an earlier press, then a new press
    [InlineData("L+ R+ L- R-", "L+ R+ | L- R-")]
    [InlineData("A+ A- B+ B- A+ A-", "A+ | A- B+ | B- A+ | A-")]
    public void Every_press_reaches_the_game_however_many_come_in_one_frame(string seen, string frames)
    {
        var heldOver = new List<(string id, bool down)>();
        // "L+" becomes the id "L" with down = true, and "L-" the same id with down = false.
        var events = seen.Split(' ').Select(e => (e[..^1], e[^1] == '+')).ToList();
        var fed = new List<string>();
        InputCollector.Feed(heldOver, events, (id, down) => fed.Add(id + (down ? "+" : "-")));
        var perFrame = new List<string> { string.Join(' ', fed) };
        // Empty frames drain what was held over. In the last row, A+ goes first; A- and B+ follow
        // together, as their ids differ; B- then has to wait for the third frame, where A+ joins
        // it.
        while (heldOver.Count > 0)
        {
            fed.Clear();
            InputCollector.Feed(heldOver, new List<(string, bool)>(), (id, down) => fed.Add(id + (down ? "+" : "-")));
            perFrame.Add(string.Join(' ', fed));
        }
        Assert.Equal(frames, string.Join(" | ", perFrame));
    }

    [Fact]
    public void The_shipped_Linux_Raylib_library_lets_the_button_hook_find_the_window_librarys_callback_setter()
    {
        // The hook reads the clicks that start and end within one poll; without these two symbols it cannot.
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var symbols = ElfSymbols.Read(library, [MouseButtonHook.SetCallback, MouseButtonHook.Anchor, "NoSuchFunction"]);
        // The made-up name must be missing from the result instead of appearing with a zero
        // address. Sorting makes the comparison independent of the dictionary's order.
        Assert.Equal([MouseButtonHook.Anchor, MouseButtonHook.SetCallback], symbols.Keys.Order(StringComparer.Ordinal));
        Assert.All(symbols.Values, v => Assert.NotEqual(0UL, v));
        Assert.NotEqual(symbols[MouseButtonHook.Anchor], symbols[MouseButtonHook.SetCallback]);
    }

    [Fact]
    public void A_file_that_is_no_library_or_is_cut_short_gives_no_symbols()
    {
        string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var folder = Directory.CreateTempSubdirectory("sudoku-elf-").FullName;
        try
        {
            string text = Path.Combine(folder, "text.so"), cut = Path.Combine(folder, "cut.so");
            File.WriteAllText(text, "not a library at all, though long enough to have a header of sixty-four bytes");
            // The first 4096 bytes keep the real file header while what it points to further on is
            // gone, so the reader must cope with offsets beyond the end of the file.
            File.WriteAllBytes(cut, File.ReadAllBytes(library)[..4096]);
            Assert.Empty(ElfSymbols.Read(text, [MouseButtonHook.Anchor]));
            Assert.Empty(ElfSymbols.Read(cut, [MouseButtonHook.Anchor]));
            Assert.Empty(ElfSymbols.Read(Path.Combine(folder, "missing.so"), [MouseButtonHook.Anchor]));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Every_key_the_game_reads_has_a_keyboard_key()
    {
        var mapped = KeyMap.Keys.Select(k => k.code).ToHashSet();
        var wanted = new List<KeyCode> { KeyCode.N, KeyCode.H, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Escape,
            KeyCode.Return, KeyCode.Backspace, KeyCode.Delete, KeyCode.F11, KeyCode.F12, KeyCode.UpArrow, KeyCode.DownArrow,
            KeyCode.LeftArrow, KeyCode.RightArrow };
        // Adding i to the zero key relies on the ten digit codes being consecutive in KeyCode, for
        // the top row and for the keypad.
        for (int i = 0; i <= 9; i++) { wanted.Add(KeyCode.Alpha0 + i); wanted.Add(KeyCode.Keypad0 + i); }
        Assert.All(wanted, k => Assert.Contains(k, mapped));
        // A keyboard key may appear only once in the map, or one press would be reported as two
        // codes. Several keys sharing one code would still pass.
        Assert.Equal(KeyMap.Keys.Count, KeyMap.Keys.Select(k => k.key).Distinct().Count());
    }
}

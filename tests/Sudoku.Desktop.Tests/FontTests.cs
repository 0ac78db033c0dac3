/*
 * Tests the way from raw font bytes to the font the game will use for Korean text. SfntFont parses
 * a file or one face of a collection and answers for its characters and family name; FontLocator
 * tries the settings font, then fontconfig's answers or well-known files, and notes in Rejected
 * what it passed over. TestFonts builds small fonts in memory, and FakeSystem replaces the
 * programs and the disk, except in the one test that writes real files to a temporary folder.
 */
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Desktop.Tests;

public class FontTests
{
    /// <summary>
    /// Eight separate syllables, not in code order, so the character maps built from them have gaps
    /// between their entries.
    /// </summary>
    private static readonly int[] Hangul = "가한글스도쿠힌트".Select(c => (int)c).ToArray();
    /// <summary>
    /// The 95 printable ASCII characters, 32 to 126; a font made of these alone must fail the
    /// Hangul check.
    /// </summary>
    private static readonly int[] Latin = Enumerable.Range(32, 95).ToArray();

    /// <summary>
    /// The same questions are put to three layouts of the character map, as the answers must not
    /// depend on how the font stores it.
    /// </summary>
    public static TheoryData<string> MapKinds => new() { "format4", "format4-array", "format12" };

    private static byte[] Font(string kind, IEnumerable<int> cps) => kind switch
    {
        "format4" => TestFonts.Format4(cps),
        "format4-array" => TestFonts.Format4(cps, glyphArray: true),
        _ => TestFonts.Format12(cps),
    };

    [Theory]
    [MemberData(nameof(MapKinds))]
    public void Character_maps_answer_exactly_the_characters_they_hold(string kind)
    {
        var font = SfntFont.Parse(Font(kind, Latin.Concat(Hangul)));
        Assert.True(font.HasHangul());
        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph('쿠'));
        Assert.False(font.HasGlyph('갛'));   // between two mapped syllables
        // This code point lies above 0xFFFF, beyond what a format 4 map can hold, so it must come
        // back as absent and not be cut down to 16 bits.
        Assert.False(font.HasGlyph(0x1F600));

        var latinOnly = SfntFont.Parse(Font(kind, Latin));
        Assert.False(latinOnly.HasHangul());
    }

    [Fact]
    public void A_face_of_a_collection_is_checked_and_copied_out_on_its_own()
    {
        // Face 0 has Latin alone and face 1 has Hangul too, so an ignored face index shows up in
        // HasHangul.
        var collection = TestFonts.Collection(TestFonts.Format4(Latin), TestFonts.Format12(Latin.Concat(Hangul)));
        Assert.False(SfntFont.Parse(collection, 0).HasHangul());
        var second = SfntFont.Parse(collection, 1);
        Assert.True(second.HasHangul());

        var standalone = second.ToStandaloneFile();
        Assert.NotEqual((byte)'t', standalone.Span[0]);   // a plain font file, not "ttcf"
        // Table offsets in a collection count from the start of the whole file, so the copy is
        // parsed again to prove that they were rewritten for the smaller one.
        var reread = SfntFont.Parse(standalone);
        Assert.True(reread.HasHangul());
        Assert.True(reread.HasGlyph('z'));
        // Two faces make 0 and 1 the valid indexes; 2 is the first one past the end.
        Assert.Throws<InvalidDataException>(() => SfntFont.Parse(collection, 2));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]   // nine tables promised, none there
    public void Bytes_that_are_not_a_font_are_refused(byte[] bytes)
    {
        // Whatever is wrong with the bytes, the refusal has to be this exception type and not,
        // say, an index error from reading past the end.
        Assert.Throws<InvalidDataException>(() => SfntFont.Parse(bytes));
    }

    /// <summary>
    /// A system made of a dictionary of files and the canned output of two programs. The fields are
    /// read when the locator calls, so a test can set them after making one, and Ran records which
    /// programs were asked.
    /// </summary>
    private sealed class FakeSystem
    {
        public readonly Dictionary<string, byte[]> Files = new();
        public string? Match, List;
        public readonly List<string> Ran = new();

        /// <summary>
        /// A null stands for a program that gives no answer or a file that cannot be read; programs
        /// other than the two named get null as well.
        /// </summary>
        public FontLocator Locator() => new(
            (program, args) => { Ran.Add(program); return program == "fc-match" ? Match : program == "fc-list" ? List : null; },
            path => Files.GetValueOrDefault(path));
    }

    [Fact]
    public void The_settings_font_comes_first_and_a_settings_font_without_Hangul_is_passed_over()
    {
        var sys = new FakeSystem();
        sys.Files["/mine.ttf"] = TestFonts.Format4(Latin.Concat(Hangul));
        sys.Files["/latin.ttf"] = TestFonts.Format4(Latin);
        sys.Files["/usr/share/fonts/k.ttf"] = TestFonts.Format4(Hangul);
        // A fontconfig line holds the path, a tab and the face index.
        sys.Match = "/usr/share/fonts/k.ttf\t0\n";

        var chosen = sys.Locator().Find("/mine.ttf", RuntimePlatform.LinuxPlayer);
        Assert.Equal(("/mine.ttf", "settings"), (chosen!.Path, chosen.Source));
        Assert.Empty(sys.Ran);   // no need to ask fontconfig

        // Kept in a variable because its Rejected list is looked at after the search.
        var locator = sys.Locator();
        chosen = locator.Find("/latin.ttf", RuntimePlatform.LinuxPlayer);
        Assert.Equal(("/usr/share/fonts/k.ttf", "fontconfig"), (chosen!.Path, chosen.Source));
        Assert.Contains(locator.Rejected, r => r.StartsWith("/latin.ttf", StringComparison.Ordinal) && r.Contains("no Hangul"));
    }

    [Fact]
    public void A_fontconfig_match_without_Hangul_falls_back_to_its_Korean_list_gothic_faces_first()
    {
        var sys = new FakeSystem();
        sys.Files["/f/DejaVuSans.ttf"] = TestFonts.Format4(Latin);
        sys.Files["/f/Myeongjo.ttf"] = TestFonts.Format4(Hangul);
        sys.Files["/f/Gothic.ttf"] = TestFonts.Format4(Hangul);
        sys.Match = "/f/DejaVuSans.ttf\t0\n";
        // The wanted face stands last, behind a usable Myeongjo and a file that does not exist, so
        // taking the first readable entry would fail the test.
        sys.List = "/f/Myeongjo.ttf\t0\tNanumMyeongjo,나눔명조\n/f/Missing.ttf\t0\tSomething\n/f/Gothic.ttf\t0\tNanumGothic,나눔고딕\n";

        var locator = sys.Locator();
        var chosen = locator.Find(null, RuntimePlatform.LinuxPlayer);
        Assert.Equal("/f/Gothic.ttf", chosen!.Path);
        Assert.Contains(locator.Rejected, r => r.StartsWith("/f/DejaVuSans.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_fontconfig_the_well_known_files_are_tried_and_none_found_means_null()
    {
        var sys = new FakeSystem();
        Assert.Null(sys.Locator().Find(null, RuntimePlatform.LinuxPlayer));

        // Clears what the Linux search recorded, so the last check speaks for the Windows search
        // alone.
        sys.Ran.Clear();
        sys.Files["C:/Windows/Fonts/malgun.ttf"] = TestFonts.Format12(Latin.Concat(Hangul));
        var chosen = sys.Locator().Find(null, RuntimePlatform.WindowsPlayer);
        Assert.Equal(("C:/Windows/Fonts/malgun.ttf", "system"), (chosen!.Path, chosen.Source));
        Assert.DoesNotContain("fc-match", sys.Ran);
    }

    [Fact]
    public void Font_files_on_disk_are_read_as_they_are_a_collection_gives_its_face_and_bad_files_are_passed_over()
    {
        // The locator's own file reading (the file mapped into memory), over real files.
        var folder = Directory.CreateTempSubdirectory("sudoku-fonts-").FullName;
        try
        {
            // This local function hides the File class inside the block, hence the full System.IO
            // name in its body.
            string File(string name, byte[] bytes)
            {
                string path = Path.Combine(folder, name);
                System.IO.File.WriteAllBytes(path, bytes);
                return path;
            }
            byte[] korean = TestFonts.Format4(Latin.Concat(Hangul));
            string plain = File("korean.ttf", korean);
            string latin = File("latin.ttf", TestFonts.Format4(Latin));
            // A file of zero length cannot be mapped into memory, so it must end up in Rejected
            // rather than throw out of Find.
            string empty = File("empty.ttf", []);
            string collection = File("pair.ttc", TestFonts.Collection(TestFonts.Format4(Latin), TestFonts.Format12(Latin.Concat(Hangul))));
            string missing = Path.Combine(folder, "missing.ttf");
            string? match = null;
            // No read function is given, which leaves the locator to its own file reading. The
            // lambda sees the current value of match on each call, so it can be set later.
            var locator = new FontLocator((program, _) => program == "fc-match" ? match : null);

            // Three unusable candidates come before the good one, and the checks below ask for all
            // three in Rejected.
            match = $"{missing}\t0\n{empty}\t0\n{latin}\t0\n{plain}\t0\n";
            var chosen = locator.Find(null, RuntimePlatform.LinuxPlayer);
            Assert.Equal(plain, chosen!.Path);
            Assert.Equal(korean, chosen.Data.ToArray());
            Assert.True(SfntFont.Parse(chosen.Data).HasHangul());
            Assert.Contains(locator.Rejected, r => r.StartsWith(missing, StringComparison.Ordinal) && r.Contains("cannot be read"));
            Assert.Contains(locator.Rejected, r => r.StartsWith(empty, StringComparison.Ordinal));
            Assert.Contains(locator.Rejected, r => r.StartsWith(latin, StringComparison.Ordinal) && r.Contains("no Hangul"));

            match = $"{collection}\t1\n";
            // Index 1 after the tab names the face with Hangul; face 0 is Latin alone and would be
            // passed over.
            chosen = new FontLocator((program, _) => program == "fc-match" ? match : null).Find(null, RuntimePlatform.LinuxPlayer);
            Assert.Equal((collection, 1), (chosen!.Path, chosen.FaceIndex));
            // Parsed without a face index: Data already holds the chosen face as a font of its
            // own.
            Assert.True(SfntFont.Parse(chosen.Data).HasHangul());
            Assert.NotEqual((byte)'t', chosen.Data.Span[0]);   // the face on its own, not the collection
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Fontconfig_lines_are_read_with_their_face_index()
    {
        var list = FontLocator.ParseList("/a.ttc\t2\tNoto Sans CJK KR\n\n/b.ttf\n");
        // The blank line is skipped, and a line with just a path gets face 0 and an empty family.
        Assert.Equal([("/a.ttc", 2, "Noto Sans CJK KR"), ("/b.ttf", 0, "")], list);
    }

    /// <summary>
    /// The numbers are platform, encoding, language and name id of the font's name table. Id 1 is
    /// the family, 16 the typographic family and 2 the style.
    /// </summary>
    private static readonly TestFonts.Name KoreanFamily = new(3, 1, 0x0412, 1, "나눔고딕"),
        EnglishFamily = new(3, 1, 0x0409, 1, "NanumGothic"),
        EnglishTypographic = new(3, 1, 0x0409, 16, "Nanum Gothic"),
        MacFamily = new(1, 0, 0, 1, "NanumGothic Mac"),
        Subfamily = new(3, 1, 0x0412, 2, "보통"),
        Unreadable = new(3, 0, 0x0412, 1, "기호");

    /// <summary>
    /// Must stay below the names it uses: static fields are initialised in the order they are
    /// written, and placed above them it would pick up unset values. The expected family is null
    /// where no record may serve as one.
    /// </summary>
    private static readonly Dictionary<string, (TestFonts.Name[] names, string? family)> FamilyTables = new()
    {
        ["Korean before English, whatever the order"] = ([EnglishFamily, KoreanFamily, Subfamily], "나눔고딕"),
        ["the typographic family before the plain one"] = ([EnglishFamily, EnglishTypographic], "Nanum Gothic"),
        ["Windows English before the old Mac name"] = ([MacFamily, EnglishFamily], "NanumGothic"),
        ["the old Mac name alone"] = ([MacFamily], "NanumGothic Mac"),
        ["a style, a symbol encoding and a blank name no family"] = ([Subfamily, Unreadable, new(3, 1, 0x0412, 1, "  ")], null),
        ["an empty table"] = ([], null),
    };

    /// <summary>
    /// Passes just the keys, which are plain strings and read as descriptions in the test results;
    /// the test looks the records up again.
    /// </summary>
    public static TheoryData<string> FamilyCases => new(FamilyTables.Keys);

    [Theory]
    [MemberData(nameof(FamilyCases))]
    public void A_face_names_its_family_in_korean_when_it_can(string table)
    {
        var (names, family) = FamilyTables[table];
        Assert.Equal(family, SfntFont.Parse(TestFonts.Named(names)).FamilyName());
    }

    [Fact]
    public void A_face_of_a_collection_names_its_own_family_and_the_locator_keeps_the_name_it_found()
    {
        Assert.Null(SfntFont.Parse(TestFonts.Format4(Latin.Concat(Hangul))).FamilyName());

        // The two faces differ in having a name at all, so a name read from the wrong face gives
        // null.
        var collection = TestFonts.Collection(TestFonts.Format4(Latin), TestFonts.Named(KoreanFamily));
        Assert.Null(SfntFont.Parse(collection, 0).FamilyName());
        Assert.Equal("나눔고딕", SfntFont.Parse(collection, 1).FamilyName());

        // The locator accepts this font, so TestFonts.Named has to map Hangul as well as carry the
        // names.
        var file = TestFonts.Named(EnglishFamily, KoreanFamily);
        var locator = new FontLocator(run: (_, _) => null, read: path => path == "/fonts/k.ttf" ? file : null);
        var choice = locator.Find("/fonts/k.ttf", RuntimePlatform.LinuxPlayer);
        Assert.NotNull(choice);
        Assert.Equal("나눔고딕", choice.Family);
    }
}

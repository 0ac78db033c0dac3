namespace Sudoku.Game;

/// <summary>
/// The credits themselves, laid out down the scroll content from its top: the title, then section by section a
/// heading and its rows, each row a role or a name on the left of the middle and what belongs to it on the right,
/// the way film credits run, so the strip down the middle stays free for the characters; then thanks and a
/// farewell. Little planets and star clusters float beside them. The libraries, tools and licences keep the names
/// their makers give them; everything else speaks Korean.
/// </summary>
internal static class CreditsPage
{
    /// <summary>The content's first five children; a whale goes in after them, so it swims over the credits.</summary>
    public const string DecoFarName = "Deco_Far", DecoNearName = "Deco_Near", HeaderName = "Header", ListName = "Credit_List", EndingName = "Ending";

    public const string Title = "별빛 스도쿠";
    public const string Heading = "만든 사람들";
    public const string Intro = "별빛 여행을 함께 만든 이들을 소개해요";

    /// <summary>One row: the left column (a role, a place, a work), the right one, and an optional note under the right.</summary>
    public sealed record Row(string Left, string Right, string? Note = null);

    /// <summary>One section: its heading, its rows, and centred lines after them.</summary>
    public sealed record Section(string Heading, Row[] Rows, string[]? Lines = null);

    public const string Team = "별빛 스도쿠 팀";

    /// <summary>The sections as the credits show them now: the font row names the font the window found, once it
    /// has told which.</summary>
    public static Section[] Sections => SectionsWith(Application.systemFontName);

    /// <summary>The font row: the family the window writes Korean with, or, while it is not known, words for it.</summary>
    public static Row FontRow(string? family) => string.IsNullOrWhiteSpace(family)
        ? new("한글 글꼴", "이 컴퓨터의 한글 글꼴", "게임을 열 때 찾아서 빌려 써요\n글꼴마다 만든 곳의 라이선스를 따라요")
        : new("한글 글꼴", family, "이 컴퓨터에서 빌려 썼어요\n만든 곳의 라이선스를 따라요");

    private static Section[] SectionsWith(string? font) =>
    [
        new("만든 팀",
        [
            new("기획", Team),
            new("프로그래밍", Team),
            new("그림", Team, "모든 그림을 코드로 한 장씩 그렸어요"),
            new("음악", Team, "배경음과 효과음을 직접 지었어요"),
            new("이야기", Team),
        ]),
        new("등장인물",
        [
            new("길잡이", StoryDialogues.SuiName),
            new("얼음별", StoryDialogues.SnowTeddybearName),
            new("실험실", StoryDialogues.RhinocerosName),
            new("이불 속의 방", StoryDialogues.HikikomoriName),
            new("별똥별 관측소", StoryDialogues.AndroidName),
            new("작업실", StoryDialogues.ShapaName),
            new("달", StoryDialogues.RomiDalName),
            new("은하수", "은하수 고래"),
        ], ["그리고 여행길에서 만날 친구들"]),
        new("사용한 라이브러리",
        [
            new(".NET", "MIT 라이선스"),
            new("Raylib", "zlib 라이선스"),
            new("Raylib-cs", "zlib 라이선스"),
            new("Aether.Physics2D", "MS-PL 라이선스"),
            new("SkiaSharp", "MIT 라이선스"),
            new("ASP.NET Core", "MIT 라이선스"),
            new("SQLite", "퍼블릭 도메인"),
            new("Microsoft.Data.Sqlite", "MIT 라이선스"),
            new("SQLitePCLRaw", "Apache 2.0 라이선스"),
        ]),
        new("만들 때 쓴 도구",
        [
            new("xunit", "Apache 2.0 라이선스"),
            new("BenchmarkDotNet", "MIT 라이선스"),
        ]),
        // The window finds a Korean font on the player's computer when it opens; the credits name the one it found.
        new("글꼴", [FontRow(font)]),
        new("고마운 분들", [],
        [
            "오픈 소스를 만들고 나누는 모든 분",
            "별빛 스도쿠와 함께 여행해 준 당신",
        ]),
    ];

    public static readonly string[] Farewell = ["끝까지 함께해 줘서 고마워요", "다음 여행에서 또 만나요"];

    /// <summary>The names written as their makers write them (libraries, tools, licences): the only Latin letters of
    /// the screen.</summary>
    public static IEnumerable<string> WorkNames()
        => Sections.SelectMany(s => s.Rows).Select(r => r.Left).Append(FontRow(Application.systemFontName).Right)
            .Where(name => name.Any(char.IsAsciiLetter)).Concat(["MIT", "zlib", "MS-PL", "Apache"]);

    // Canvas units on the 1,080-wide screen.
    private const float ColumnGap = 240f, ColumnWidth = 390f, TopMargin = 150f, BottomMargin = 760f;
    private static readonly float LeftCentre = -(ColumnGap + ColumnWidth) / 2f, RightCentre = (ColumnGap + ColumnWidth) / 2f;

    private static readonly Color Gold = new(1f, 0.86f, 0.47f, 1f);

    /// <summary>Builds the credits under <paramref name="content"/> and returns the content's height.</summary>
    public static float Build(Transform content)
    {
        var far = SceneUi.Fill(DecoFarName, content);
        var near = SceneUi.Fill(DecoNearName, content);
        var header = SceneUi.Fill(HeaderName, content);
        var list = SceneUi.Fill(ListName, content);
        var ending = SceneUi.Fill(EndingName, content);

        float y = TopMargin;
        y = Line(header.transform, "Title", Title, 0, y, 1000, 104, LobbyArt.Cream, TextAnchor.MiddleCenter, FontStyle.Bold) + 24;
        y = Line(header.transform, "Heading", Heading, 0, y, 1000, 64, Gold, TextAnchor.MiddleCenter, FontStyle.Bold) + 16;
        y = Line(header.transform, "Intro", Intro, 0, y, 1000, 36, LobbyArt.Lavender, TextAnchor.MiddleCenter) + 170;

        var sections = Sections;
        for (int s = 0; s < sections.Length; s++)
        {
            var section = sections[s];
            var holder = SceneUi.Fill("Section_" + s.ToString(System.Globalization.CultureInfo.InvariantCulture), list.transform);
            y = Line(holder.transform, "Heading", section.Heading, 0, y, 1000, 54, Gold, TextAnchor.MiddleCenter, FontStyle.Bold) + 40;
            for (int r = 0; r < section.Rows.Length; r++)
            {
                var row = section.Rows[r];
                string n = r.ToString(System.Globalization.CultureInfo.InvariantCulture);
                float top = y;
                Line(holder.transform, "Left_" + n, row.Left, LeftCentre, top, ColumnWidth, 38, LobbyArt.Lavender, TextAnchor.MiddleRight);
                y = Line(holder.transform, "Right_" + n, row.Right, RightCentre, top, ColumnWidth, 40, LobbyArt.Cream, TextAnchor.MiddleLeft, FontStyle.Bold);
                if (row.Note != null) y = Line(holder.transform, "Note_" + n, row.Note, RightCentre, y + 4, ColumnWidth, 28, LobbyArt.Lavender, TextAnchor.UpperLeft);
                y += 22;
            }
            foreach (var (line, i) in (section.Lines ?? []).Select((l, i) => (l, i)))
                y = Line(holder.transform, "Line_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), line, 0, y + 10, 1000, 40, LobbyArt.Cream, TextAnchor.MiddleCenter) + 6;
            y += 150;
        }

        y += 140;
        y = Line(ending.transform, "Thanks", Farewell[0], 0, y, 1000, 60, LobbyArt.Cream, TextAnchor.MiddleCenter, FontStyle.Bold) + 20;
        y = Line(ending.transform, "See_You", Farewell[1], 0, y, 1000, 44, Gold, TextAnchor.MiddleCenter);
        Star(ending.transform, 0, y + 150, 150);
        float height = y + BottomMargin;

        Decorate(far.transform, near.transform, height);
        return height;
    }

    /// <summary>A label anchored to the top of its holder, <paramref name="top"/> units down, one line per "\n" at the
    /// font size and a quarter; returns where it ends.</summary>
    private static float Line(Transform holder, string name, string text, float x, float top, float width, int size, Color color,
        TextAnchor alignment, FontStyle style = FontStyle.Normal)
    {
        int lines = text.Count(c => c == '\n') + 1;
        float height = MathF.Ceiling(size * 1.25f) * lines;
        var go = TopRect(name, holder, x, top, new Vector2(width, height));
        var label = SceneUi.AddText(go, text, size, color, alignment, style);
        label.lineSpacing = 1.25f;
        return top + height;
    }

    private static GameObject TopRect(string name, Transform holder, float x, float top, Vector2 size)
    {
        var go = SceneUi.Rect(name, holder, Vector2.Zero, size);
        var rect = (RectTransform)go.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(x, -top);
        return go;
    }

    private static void Star(Transform holder, float x, float top, float size)
    {
        var go = TopRect("Star", holder, x, top - size / 2f, new Vector2(size, size));
        SceneUi.AddImage(go, GameArt.Sprite(SpriteNames.StarFilled), Color.white).preserveAspect = true;
    }

    /// <summary>Planets and star clusters beside the credits, from the top to the bottom, on alternate sides: the big
    /// faint ones far off, the small ones near the edges.</summary>
    private static void Decorate(Transform far, Transform near, float height)
    {
        int i = 0;
        for (float top = 420f; top < height - 300f; top += 560f, i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            var planet = TopRect("Planet_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), far, side * 440f, top, new Vector2(150, 150));
            SceneUi.AddImage(planet, GameArt.Sprite(SpriteNames.RoadDecoPlanet), new Color(1, 1, 1, 0.55f)).preserveAspect = true;
            var stars = TopRect("Stars_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), near, -side * 470f, top + 280f, new Vector2(110, 110));
            SceneUi.AddImage(stars, GameArt.Sprite(SpriteNames.RoadDecoStars), new Color(1, 1, 1, 0.8f)).preserveAspect = true;
        }
    }
}

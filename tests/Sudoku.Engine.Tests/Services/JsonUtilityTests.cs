/*
 * Checks how JsonUtility maps JSON text to objects and back, using Pattern and the nested Inner as
 * targets. The tests are pure text conversions and start no host, so they stay out of the
 * "Runtime" collection.
 */
namespace Sudoku.Engine.Tests.Services;

public sealed class JsonUtilityTests
{
    public sealed class Pattern
    {
        public string sudokuPattern = "";
        public int count;
        /// <summary>
        /// The non-zero default tells a member missing from the text apart from one reset to zero.
        /// </summary>
        public int lives = 3;
        public List<int> numbers = new();
        public Inner? inner;
        public float ratio { get; set; }
        private int secret = 5;
        public int Secret => secret;
    }

    public sealed class Inner
    {
        public string name = "";
    }

    [Fact]
    public void Members_map_by_exact_name_others_are_skipped_and_missing_ones_keep_their_defaults()
    {
        // Unknown members are skipped with their whole value, nested objects and arrays included,
        // and reading goes on behind them.
        var p = JsonUtility.FromJson<Pattern>(
            "{\"sudokuPattern\": \"1 2 3\", \"Count\": 9, \"numbers\": [4, 5], \"inner\": {\"name\": \"x\", \"more\": 1}," +
            " \"ratio\": 0.5, \"secret\": 77, \"extra\": {\"deep\": [1, 2]}}");

        Assert.Equal("1 2 3", p.sudokuPattern);
        Assert.Equal(0, p.count);      // "Count" is another name
        Assert.Equal(3, p.lives);      // not in the text
        Assert.Equal(new[] { 4, 5 }, p.numbers);
        Assert.Equal("x", p.inner!.name);
        Assert.Equal(0.5f, p.ratio);
        Assert.Equal(5, p.Secret);     // private members are not mapped
    }

    [Fact]
    public void A_number_written_as_text_is_read_as_a_number()
    {
        Assert.Equal(42, JsonUtility.FromJson<Pattern>("{\"count\": \"42\"}").count);
    }

    /// <summary>
    /// Broken syntax, a root that is no object, a value that does not convert and text after the
    /// object all end in the same exception type, so a caller needs one catch. Even "null" throws
    /// and does not return null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"count\": \"many\"}")]
    [InlineData("{\"count\": 1} trailing")]
    public void Text_that_is_not_a_fitting_json_object_throws_ArgumentException(string text)
    {
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Pattern>(text));
    }

    [Fact]
    public void ToJson_writes_what_FromJson_reads_back()
    {
        var original = new Pattern { sudokuPattern = "9 8 7", count = 2, numbers = { 1 }, inner = new Inner { name = "n" }, ratio = 2f };
        var json = JsonUtility.ToJson(original);
        var back = JsonUtility.FromJson<Pattern>(json);
        // Covers fields, a property and a nested object. The list is compared separately, by its
        // elements.
        Assert.Equal((original.sudokuPattern, original.count, original.ratio, "n"), (back.sudokuPattern, back.count, back.ratio, back.inner!.name));
        Assert.Equal(original.numbers, back.numbers);
        Assert.DoesNotContain("secret", json);
    }
}

using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The system settings line as text: ten values joined by ", " — two volumes, four map scroll positions (floats) and
/// four whole-game figures (integers). Numbers are written and read in the invariant culture, so a file written on
/// one machine reads the same on another whatever its regional settings.
/// </summary>
internal static class SystemTable
{
    public const int Count = 10;

    /// <summary>Indices 0 to 5 hold floats, 6 to 9 integers.</summary>
    public const int FirstInteger = 6;

    /// <summary>The shortest decimal text that reads back as the same 32-bit float, without trailing zeros (1850, 0.5,
    /// -312.75).</summary>
    public static string FloatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A volume as saved: "1.00000" and "0.00000" for full and silent, the float text otherwise.</summary>
    public static string VolumeText(float value)
    {
        string text = FloatText(value);
        return text switch
        {
            "1" => "1.00000",
            "0" => "0.00000",
            _ => text,
        };
    }

    public static string IntegerText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ten texts of the first line of <paramref name="text"/>; throws <see cref="RecordFormatException"/> when the line has fewer
    /// than ten fields or one that its readers cannot parse (they take 0 to 5 as floats and 6 to 9 as integers).</summary>
    public static string[] Parse(string text)
    {
        int lineEnd = text.IndexOf('\n');
        string line = (lineEnd < 0 ? text : text.Substring(0, lineEnd)).TrimEnd('\r');
        var fields = line.Split(RecordText.Separator);
        if (fields.Length < Count)
            throw new RecordFormatException($"the settings line has {fields.Length} fields, {Count} expected");
        for (int i = 0; i < Count; i++)
        {
            bool ok = i < FirstInteger
                ? float.TryParse(fields[i], NumberStyles.Float, CultureInfo.InvariantCulture, out _)
                : int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
            if (!ok) throw new RecordFormatException($"settings field {i} is not a number");
        }
        return fields;
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sudoku.Engine;

/// <summary>
/// Maps JSON text to plain records and back, by exact member name: public fields and public settable properties
/// are read and written, members the text does not name keep their defaults, names the record does not have are
/// skipped. Numbers written as strings ("12") are accepted for numeric members.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    private static readonly JsonSerializerOptions pretty = new(options) { WriteIndented = true };

    /// <summary>Creates a <typeparamref name="T"/> from <paramref name="json"/> at once, on the calling thread.
    /// Throws <see cref="ArgumentException"/> when the text is empty, is not valid JSON, is not a JSON object, or
    /// holds a value that does not fit the member it names (text for a number, say).</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <summary>Creates an object of <paramref name="type"/> from <paramref name="json"/>; see <see cref="FromJson{T}"/>.</summary>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrWhiteSpace(json)) throw new ArgumentException("JSON parse error: the text is empty.", nameof(json));
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new ArgumentException($"JSON must represent an object type, not {doc.RootElement.ValueKind}.", nameof(json));
            return doc.RootElement.Deserialize(type, options)
                   ?? throw new ArgumentException($"JSON text could not be mapped to {type.Name}.", nameof(json));
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e);
        }
        catch (NotSupportedException e)
        {
            throw new ArgumentException($"JSON cannot be mapped to {type.Name}: {e.Message}", nameof(json), e);
        }
    }

    /// <summary>Writes the public fields and properties of <paramref name="obj"/> as JSON text (compact unless
    /// <paramref name="prettyPrint"/>); null gives an empty text.</summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
        => obj is null ? "" : JsonSerializer.Serialize(obj, obj.GetType(), prettyPrint ? pretty : options);
}

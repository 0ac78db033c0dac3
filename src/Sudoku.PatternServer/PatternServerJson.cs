using System.Text.Json.Serialization;

namespace Sudoku.PatternServer;

/// <summary>Compile-time JSON for the server's answers: no reflection work on the first request.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PatternEndpoints.CountBody))]
[JsonSerializable(typeof(PatternEndpoints.PatternBody))]
[JsonSerializable(typeof(PatternEndpoints.HealthBody))]
[JsonSerializable(typeof(PatternEndpoints.ErrorBody))]
internal sealed partial class PatternServerJson : JsonSerializerContext
{
}

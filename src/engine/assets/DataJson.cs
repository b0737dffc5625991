using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brantox.Engine;

/// <summary>
/// How data assets are written: fields by name, enums by name, vectors as [x, y, z], colours as "RRGGBB" or
/// "RRGGBBAA", gradients as lists of colours, and curves as [[time, value], ...] joined by straight lines or as
/// [[time, value, slope in, slope out], ...].
/// </summary>
public static class DataJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters =
            {
                new JsonStringEnumConverter(),
                new Reading<Vector2, float[]>(v => v is [var x, var y] ? new(x, y) : throw new JsonException()),
                new Reading<Vector3, float[]>(v =>
                    v is [var x, var y, var z] ? new(x, y, z) : throw new JsonException()
                ),
                new Reading<Color32, string>(ParseColor),
                new Reading<Color, Color32>(color => color),
                new Reading<Gradient, Color[]>(Gradient.Of),
                new Reading<Curve, float[][]>(ParseCurve),
            },
        };

    private static Color32 ParseColor(string text) =>
        Color32.TryParse(text, out Color32 color) ? color : throw new JsonException();

    private static Curve ParseCurve(float[][] keys) =>
        keys.All(key => key.Length == 2) ? Curve.Lines([.. keys.Select(key => (key[0], key[1]))])
        : keys.All(key => key.Length == 4)
            ? new Curve([.. keys.Select(key => new CurveKey(key[0], key[1], key[2], key[3]))])
        : throw new JsonException();

    private sealed class Reading<T, TWritten>(Func<TWritten, T> convert) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            convert(JsonSerializer.Deserialize<TWritten>(ref reader, options) ?? throw new JsonException());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data assets are written by hand.");
    }
}

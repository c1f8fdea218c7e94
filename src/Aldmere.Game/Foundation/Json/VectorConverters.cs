using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>Writes a vector as an object of x and y; reads that, or a text of two numbers.</summary>
public sealed class Vec2Converter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(VectorJson.Read(ref reader));

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y]);
}

/// <summary>Writes a vector as an object of x, y and z; reads that, or a text of three numbers.</summary>
public sealed class Vec3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(VectorJson.Read(ref reader));

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        VectorJson.Write(writer, [value.X, value.Y, value.Z]);
}

/// <summary>The JSON forms of a vector's components.</summary>
internal static class VectorJson
{
    private static readonly string[] axes = ["x", "y", "z"];

    public static float[] Parse(string text) =>
        Array.ConvertAll(text.Split(' '), number => float.Parse(number, CultureInfo.InvariantCulture));

    public static float[] Read(ref Utf8JsonReader reader)
    {
        var element = JsonElement.ParseValue(ref reader);
        if (element.ValueKind != JsonValueKind.Object)
            return Parse(element.ToString());

        return
        [
            .. axes.TakeWhile(axis => element.TryGetProperty(axis, out _))
                .Select(axis => element.GetProperty(axis).GetSingle()),
        ];
    }

    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<float> components)
    {
        writer.WriteStartObject();
        for (var axis = 0; axis < components.Length; axis++)
            writer.WriteNumber(axes[axis], components[axis]);

        writer.WriteEndObject();
    }
}

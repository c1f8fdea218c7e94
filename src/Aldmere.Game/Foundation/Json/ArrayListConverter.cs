/*
 * Turns an untyped list into a JSON array of "kind:value" texts and back. Format picks the kind
 * from an element's runtime type, and Parse uses that kind to rebuild the value. Kinds outside the
 * built-in four go to the EnumsConverter, which returns null unless it handles such an
 * enumeration.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>Stores a list of mixed elements as texts of the form "kind:value".</summary>
public sealed class ArrayListConverter(EnumsConverter ec) : JsonConverter<ArrayList>
{
    public override ArrayList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        ArrayList list = [];
        foreach (var element in JsonElement.ParseValue(ref reader).EnumerateArray())
        {
            // Only a string with exactly one colon is taken; everything else is skipped, including
            // the JSON null that Format gives for a null element.
            if (element.ValueKind == JsonValueKind.String && element.ToString().Split(':') is [var kind, var text])
                list.Add(Parse(kind, text));
        }

        return list;
    }

    public override void Write(Utf8JsonWriter writer, ArrayList value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var element in value)
            writer.WriteStringValue(Format(element));

        writer.WriteEndArray();
    }

    private static string? Format(object? element) =>
        element switch
        {
            null => null,
            int => $"Int:{element}",
            float => $"Float:{element}",
            Vector3 vector => $"Vector3:{vector.X} {vector.Y} {vector.Z}",
            _ => $"{KindOf(element.GetType())}:{element}",
        };

    /// <summary>
    /// "System.String" is shortened to "String", while a deeper namespace keeps its full name;
    /// ReadJson matches either form.
    /// </summary>
    private static string? KindOf(Type type) => type.FullName?.Split('.') is [_, var name] ? name : type.FullName;

    private object? Parse(string kind, string text) =>
        kind switch
        {
            "Int" => int.Parse(text, CultureInfo.InvariantCulture),
            "Float" => float.Parse(text, CultureInfo.InvariantCulture),
            "String" => text,
            "Vector3" => new Vector3(VectorJson.Parse(text)),
            _ => ec.ReadJson(kind, text),
        };
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>Writes a dictionary in key order, so that equal content gives equal text. It cannot read.</summary>
public sealed class KeySortDictionaryWritter<K, V> : JsonConverter<Dictionary<K, V>>
    where K : notnull
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Dictionary<K, V>);

    public override Dictionary<K, V> Read(
        ref Utf8JsonReader reader,
        Type typeToConvert,
        JsonSerializerOptions options
    ) => ReadJson(ref reader, typeToConvert, null, options);

    public override void Write(Utf8JsonWriter writer, Dictionary<K, V> value, JsonSerializerOptions options) =>
        WriteJson(writer, value, options);

    /// <summary>Always refuses: the converter exists to write files in a stable order, and nothing reads through it.</summary>
    public Dictionary<K, V> ReadJson(
        ref Utf8JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializerOptions serializer
    ) => throw new NotSupportedException("This converter only writes.");

    public void WriteJson(Utf8JsonWriter writer, Dictionary<K, V> value, JsonSerializerOptions serializer)
    {
        writer.WriteStartObject();
        foreach (var key in value.Keys.Order())
        {
            writer.WritePropertyName($"{key}");
            JsonSerializer.Serialize(writer, value[key], serializer);
        }

        writer.WriteEndObject();
    }
}

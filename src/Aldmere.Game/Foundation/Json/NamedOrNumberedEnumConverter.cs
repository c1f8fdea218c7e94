/*
 * Handles every enumeration type by creating a Converter<T> for it through reflection. Values are
 * written as numbers and dictionary keys as names; for example, Stage.Stage3 becomes 4 as a value
 * and "Stage3" as a key.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>The standard form of an enumeration: written as its number (as a key, its name), and read from either.</summary>
internal sealed class NamedOrNumberedEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        /// <summary>
        /// Both a number and a string come out of ToString as plain text, and Enum.Parse accepts
        /// digits or names. An unknown name throws, which JsonFileHelper reports as a failed read.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Enum.Parse<T>(JsonElement.ParseValue(ref reader).ToString(), ignoreCase: true);

        /// <summary>
        /// The raw digits suit any underlying integer type without a cast.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.ToString("D"));

        public override T ReadAsPropertyName(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        ) => Enum.Parse<T>(reader.GetString() ?? "", ignoreCase: true);

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>Writes the chosen enumerations by name and reads them ignoring case; an unknown name reads as 0.</summary>
/// <param name="types">One value of each enumeration to handle.</param>
public sealed class EnumsConverter(params Enum[] types) : JsonConverterFactory
{
    private readonly Type[] handled = Array.ConvertAll(types, value => value.GetType());

    public override bool CanConvert(Type typeToConvert) => handled.Contains(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(ByName<>).MakeGenericType(typeToConvert))!;

    /// <summary>The member of exactly this name in the handled enumeration of this full or short name.</summary>
    public object? ReadJson(string type, string value) =>
        handled
            .Where(candidate => candidate.FullName == type || candidate.Name == type)
            .Select(candidate => GameUtility.GetEnumValue(candidate, value, isGetDefault: false))
            .FirstOrDefault(member => member is not null);

    private sealed class ByName<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Named(JsonElement.ParseValue(ref reader).ToString());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());

        public override T ReadAsPropertyName(
            ref Utf8JsonReader reader,
            Type typeToConvert,
            JsonSerializerOptions options
        ) => Named(reader.GetString());

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());

        private static T Named(string? name) =>
            Array.Find(
                EnumValue<T>.Get(),
                member => member.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)
            );
    }
}

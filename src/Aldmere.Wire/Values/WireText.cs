using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere.Wire;

/// <summary>Text forms of a keyed object, for logs and debugging.</summary>
public static class WireText
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string ToJson(this ISFSObject values) =>
        JsonSerializer.Serialize(Plain(values, withTypes: false), Compact);

    /// <summary>
    /// Every key with its wire type and value; over several lines unless <paramref name="format"/> is false.
    /// </summary>
    public static string GetDump(this ISFSObject values, bool format = true) =>
        JsonSerializer.Serialize(Plain(values, withTypes: true), format ? Indented : Compact);

    public static string GetHexDump(this ISFSObject values) => Convert.ToHexString(values.ToBinary());

    private static object? Plain(object? data, bool withTypes) =>
        data switch
        {
            ISFSObject values => values
                .GetKeys()
                .ToDictionary(
                    key => withTypes ? $"{key} ({values.GetData(key)!.Type})" : key,
                    key => Plain(values.GetData(key)!.Data, withTypes)
                ),
            ISFSArray array => array.Select(value => Plain(value.Data, withTypes)).ToList(),
            _ => data,
        };
}

using System.Text.Json.Nodes;

namespace Aldmere.Engine;

/// <summary>
/// A component that a model's node asks for in its extras, with the values of its members written as a template
/// writes them: <c>"components": { "LightmapParam": { "lightmapIndex": "0" } }</c>. Each object built from the node
/// gets one.
/// </summary>
public sealed record NodeComponent(Type Type, (TemplateMember Member, object? Value)[] Values)
{
    /// <summary>The key of a node's extras that lists its components.</summary>
    public const string ExtrasKey = "components";

    /// <exception cref="InvalidDataException">A component or a member is unknown, or a value cannot be read.</exception>
    public static NodeComponent[] Read(JsonObject? extras)
    {
        if (extras?[ExtrasKey] is not JsonObject components)
            return [];

        return [.. components.Select(entry => ReadOne(entry.Key, entry.Value as JsonObject ?? []))];
    }

    public void AddTo(GameObject owner)
    {
        var component = owner.AddComponent(Type);
        foreach (var (member, value) in Values)
            member.Set(component, value);
    }

    private static NodeComponent ReadOne(string typeName, JsonObject members)
    {
        var type =
            TemplateTypes.Find(typeName)
            ?? throw new InvalidDataException($"A node asks for a component '{typeName}', which there is none of.");
        return new(type, [.. members.Select(entry => ReadValue(type, entry.Key, entry.Value))]);
    }

    private static (TemplateMember, object?) ReadValue(Type type, string name, JsonNode? value)
    {
        var member =
            TemplateMember.Find(type, name)
            ?? throw new InvalidDataException($"{type.Name} has no member '{name}' for a node to set.");
        try
        {
            return (member, ValueReader.ReadPlainValue(value?.ToString() ?? "", member.Type));
        }
        catch (TemplateException error)
        {
            throw new InvalidDataException($"{type.Name}.{member.Name}: {error.Message}", error);
        }
    }
}

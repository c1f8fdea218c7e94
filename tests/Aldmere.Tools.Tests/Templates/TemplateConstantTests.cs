/*
 * Finds by reflection each type in UIState's assembly that declares a public string constant
 * called Template, and checks that an XML source of that path exists in one of the two template
 * folders.
 */
using System.Reflection;

namespace Aldmere.Tools.Tests;

/// <summary>The templates that screens name as their <c>Template</c> constant are all in the content.</summary>
public sealed class TemplateConstantTests
{
    private const string ConstantName = "Template";
    private static readonly ContentPaths Paths = ContentPaths.OfThisCheckout();
    private static readonly string[] TemplateFolders = ["ui", "local"];

    [Fact]
    public void EveryNamedTemplateHasItsSource()
    {
        // IsLiteral lets only constants through, and the leading slash is cut so that "/A/B" is
        // looked for as "ui/A/B.xml".
        var named = typeof(UIState)
            .Assembly.GetTypes()
            .Select(type => type.GetField(ConstantName, BindingFlags.Public | BindingFlags.Static))
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string))
            .Select(field =>
                (Owner: field!.DeclaringType!.Name, Path: ((string)field.GetRawConstantValue()!).TrimStart('/'))
            )
            .ToList();

        var missing = named.Where(template => !TemplateFolders.Any(folder => HasSource(folder, template.Path)));

        // Without this, finding no constants at all would let the next assertion pass on an empty
        // list.
        Assert.NotEmpty(named);
        Assert.Empty(missing);
    }

    private static bool HasSource(string folder, string path) => File.Exists(Paths.Source($"{folder}/{path}.xml"));
}

using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>
/// Gives templates their texts: <c>#ui:789902</c> is the text 789902 of the kind UI, and <c>#id:…</c> a full id.
/// </summary>
public static class TemplateTexts
{
    private const string FullId = "id";

    [ModuleInitializer]
    internal static void Register() => Templates.TextLookup = Find;

    private static string? Find(string kindName, int number)
    {
        var kind = kindName == FullId ? eSTRING_TYPE.NONE : ValueReader.ReadEnum<eSTRING_TYPE>(kindName);
        var id = ExtensionMethods.FullTextId(number, kind);
        return LanguageDataManager.Instance.HasString(id) ? id.ToText() : null;
    }
}

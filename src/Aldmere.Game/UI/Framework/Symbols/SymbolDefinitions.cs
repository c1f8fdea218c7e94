namespace Aldmere;

/// <summary>The build symbols that templates can ask for: those that exist, and those that this build has.</summary>
public class SymbolDefinitions : MonoSingletonWithCreateDontDestroy<SymbolDefinitions>
{
    public const string PREFAB_PATH = "UI/SymbolDefinitions";
    public const string FULL_PREFAB_PATH = $"content/local/{PREFAB_PATH}.xml";

    public List<string>? m_symbolDefinitions;
    public List<string>? m_appliedSymbolDefinitions;

    /// <summary>Gives way to an instance of the template, which holds the lists.</summary>
    public override void LoadPrefab()
    {
        var name = Name;
        DestroyImmediate(GameObject);
        var loaded = ResManager.LoadAndInstantiate("LocalResource", PREFAB_PATH, isLocalLoad: true, isManaged: false);
        (loaded ?? new GameObject(name)).GetOrAddComponent<SymbolDefinitions>();
    }

    /// <summary>Whether all of the symbols that are known are applied. Unknown ones are ignored.</summary>
    public bool IsContains(List<string>? symbols) =>
        m_symbolDefinitions is { Count: > 0 } known
        && symbols is { Count: > 0 }
        && symbols
            .Where(symbol => !string.IsNullOrEmpty(symbol))
            .Select(symbol => symbol.Trim())
            .All(symbol => !known.Contains(symbol) || m_appliedSymbolDefinitions?.Contains(symbol) == true);
}

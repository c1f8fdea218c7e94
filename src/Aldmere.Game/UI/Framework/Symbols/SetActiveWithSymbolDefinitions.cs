namespace Aldmere;

/// <summary>Shows its object only in builds that have some symbols, or only in those that lack them.</summary>
public class SetActiveWithSymbolDefinitions : Behaviour
{
    public List<string>? m_activeSymbolDefinitions;

    /// <summary>When both lists have entries, this one decides.</summary>
    public List<string>? m_undefineSymbolDefinitions;

    public bool IsEmpty => m_activeSymbolDefinitions is null or [] && m_undefineSymbolDefinitions is null or [];

    public bool RemoveDefine(string symbol) =>
        m_activeSymbolDefinitions?.Remove(symbol) == true || m_undefineSymbolDefinitions?.Remove(symbol) == true;

    protected override void OnEnable()
    {
        if (m_undefineSymbolDefinitions is { Count: > 0 })
            GameObject.SetActive(!SymbolDefinitions.Instance.IsContains(m_undefineSymbolDefinitions));
        else if (m_activeSymbolDefinitions is { Count: > 0 })
            GameObject.SetActive(SymbolDefinitions.Instance.IsContains(m_activeSymbolDefinitions));
    }
}

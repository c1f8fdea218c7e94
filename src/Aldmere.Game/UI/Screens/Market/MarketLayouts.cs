namespace Aldmere;

/// <summary>
/// The build's choice between the market's standard views and its compact ones, which show each unit price beside
/// its total; a compact view's template is the standard one's name with "_kr" after it.
/// </summary>
public static class MarketLayouts
{
    public const string Compact = "Compact";
    public const string CompactSuffix = "_kr";

    public static bool IsCompact =>
        ApplicationManager.IsValid() && ApplicationManager.Instance.BuildInfo?.MarketLayout == Compact;

    /// <summary>The template of a view in the build's layout.</summary>
    public static string TemplateOf(string template) => IsCompact ? template + CompactSuffix : template;
}

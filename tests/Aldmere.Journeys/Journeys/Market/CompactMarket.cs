namespace Aldmere.Journeys;

/// <summary>The build's compact market layout while it lives; the build's own layout again after.</summary>
internal sealed class CompactMarket : IDisposable
{
    private readonly string? layout;

    public CompactMarket()
    {
        var build = ApplicationManager.Instance.BuildInfo!;
        layout = build.MarketLayout;
        build.MarketLayout = MarketLayouts.Compact;
    }

    public void Dispose() => ApplicationManager.Instance.BuildInfo!.MarketLayout = layout;
}

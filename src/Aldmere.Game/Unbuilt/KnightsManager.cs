namespace Aldmere;

public sealed partial class KnightsManager
{
    /// <summary>The share, buff, request, boss and shop tabs, which are not built: the player is told so.</summary>
    private static void OpenUnbuiltTab(string view) => UnbuiltScreen.Announce(view);

    public void RunTutorial() => Unbuilt.Reached();
}

namespace Aldmere;

public partial class GuildStateManager
{
    /// <summary>The guild panel, while it is open.</summary>
    public static GuildMainWnd? MainWnd => Unbuilt.Reached<GuildMainWnd?>(null);
}

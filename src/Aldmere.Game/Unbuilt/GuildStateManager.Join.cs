/*
 * ResetInfo only calls Unbuilt.Reached and leaves InGuildInfo as it was.
 */
namespace Aldmere;

public partial class GuildStateManager
{
    public void ResetInfo() => Unbuilt.Reached();
}

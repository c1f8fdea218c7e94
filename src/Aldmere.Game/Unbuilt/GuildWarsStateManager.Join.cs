/*
 * Guild war updates that store neither the result nor the declaration packet; Reset takes no
 * input.
 */
namespace Aldmere;

public partial class GuildWarsStateManager
{
    public void UpdateLastResult(GuildWarsResultData result) => Unbuilt.Reached();

    public void OnNotiGuildWarDeclaration(GuildWarDeclarationPacket packet) => Unbuilt.Reached();

    public void Reset() => Unbuilt.Reached();
}

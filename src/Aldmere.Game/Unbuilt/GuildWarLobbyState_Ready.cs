/*
 * Entering this state only calls Unbuilt.Reached; it starts no loading itself.
 */
namespace Aldmere;

public sealed class GuildWarLobbyState_Ready : GameState_Base
{
    public override void OnEnter() => Unbuilt.Reached();
}

/*
 * Matching and entry checks are separate properties that pass false, so one does not imply
 * another; the remaining seconds pass 0.
 */
namespace Aldmere;

public partial class GuildWarsStateManager
{
    public bool IsMatching => Unbuilt.Reached(false);

    public bool CanEnterGuildWar => Unbuilt.Reached(false);

    public bool CanEnterGuildWarLobby => Unbuilt.Reached(false);

    public bool CanPlayGuildWar => Unbuilt.Reached(false);

    public double StartRemainSecs => Unbuilt.Reached(0d);
}

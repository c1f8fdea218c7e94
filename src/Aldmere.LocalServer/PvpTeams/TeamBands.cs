namespace Aldmere.LocalServer;

/// <summary>
/// How a team match numbers its sides and its computer heroes, as the clients number them: the sides are factions 3
/// and 4, and a computer hero's id is minus its bot row, shifted down by its side's band.
/// </summary>
public static class TeamBands
{
    public const int FirstFaction = 3;
    public const int SecondFaction = 4;

    /// <summary>How far apart the sides' computer heroes are numbered.</summary>
    public const int Band = 10_000_000;

    public static int OtherFaction(int faction) => faction == FirstFaction ? SecondFaction : FirstFaction;

    /// <summary>A computer hero's id in a team match: its waiting-room index, minus its bot row, less its side's band.</summary>
    public static int BotIdOf(int botRow, int faction) => -botRow - (faction * Band);

    /// <summary>The bot row of a computer hero's id, in a duel (minus its row) or in a team match (shifted as well).</summary>
    public static int BotRowOf(int fighterId) => -fighterId % Band;
}

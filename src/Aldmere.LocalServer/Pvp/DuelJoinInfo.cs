namespace Aldmere.LocalServer;

/// <summary>What joining the game tells of a hero's duels: its entry points and their recharge, its points and grade.</summary>
public static class DuelJoinInfo
{
    public static CharacterInfoPacket WithDuelStanding(
        this CharacterInfoPacket info,
        DuelStanding standing,
        DateTimeOffset now
    )
    {
        info.pvp_point = standing.EntryPoints;
        info.pvp_charge_time = DuelStandings.SecondsToNextPoint(standing, now);
        info.pvp_exp = standing.PvpExp;
        info.pvp_grade = standing.Grade;
        return info;
    }
}

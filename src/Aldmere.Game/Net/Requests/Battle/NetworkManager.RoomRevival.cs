namespace Aldmere;

// A hero that the server raises again in a team match, a guild war or a room of another mode: it stands where the
// server says, with the health and SP it says, coloured as the side it fights on.
public sealed partial class NetworkManager
{
    private const string RevivedHeroKey = "1";
    private const string RevivedPlaceKey = "2";
    private const string RevivedFacingKey = "3";
    private const string RevivedHpKey = "4";
    private const string RevivedSpKey = "5";

    public static void ReceiveNotiPvp3Revival(Response response)
    {
        var heroIndex = response.GetInt(RevivedHeroKey);
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.FindUnit(heroIndex) is not { } unit)
            return;

        var hero = unit as PlayerUnit;
        if (hero is not null)
        {
            hero.NtRunSender?.ClearMoveInfos();
            hero.Status?.Reset(hero, response.GetInt(RevivedHpKey), response.GetInt(RevivedSpKey));
            hero.SetPosition(ToVector(response.GetFloatArray(RevivedPlaceKey)));
            hero.SetRotation(ToVector(response.GetFloatArray(RevivedFacingKey)));
            hero.AddCtrlState(typeof(CharCtrlState_Revive));
        }

        ColourRevived(heroIndex, hero);
        if (!unit.IsAvatar)
            return;

        var revived =
            DungeonManager.DungeonType == DungeonType.GuildWar ? "RES_BF_ReviveAvatar" : "RES_PvP_ReviveAvatar";
        UIStateManager.SendEventMessage(revived);
    }

    /// <summary>The revived hero's health bar and name tag take the colour of its side as the mode tells sides.</summary>
    private static void ColourRevived(long heroIndex, PlayerUnit? hero)
    {
        var tags = NameTagManager.IsValid() ? NameTagManager.Instance : null;
        switch (DungeonManager.DungeonType)
        {
            case DungeonType.GuildWar:
                var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
                var isMate = hero is null || (hero.PcStatus.Actor?.ShortGuildInfo?.m_guildID ?? 0) == ownGuild;
                hero?.Status?.SetHUDColor(isMate);
                tags?.ChangeNameTagColor(heroIndex, isMate);
                break;
            case DungeonType.PvP:
                var pvp = VData.Instance.PvP;
                hero?.Status?.SetHUDColor(!pvp.ContainEnemy(heroIndex));
                if (pvp.ContainAlly(heroIndex))
                    tags?.ChangeNameTagColor(heroIndex, true);
                else if (pvp.ContainEnemy(heroIndex))
                    tags?.ChangeNameTagColor(heroIndex, false);
                break;
            default:
                hero?.Status?.SetHUDColor(true);
                tags?.ChangeNameTagColor(heroIndex, true);
                break;
        }
    }
}

/*
 * Routes one hit moment, for the units already gathered in AddDamageCharList, either to a server
 * request or to ClientAddDamage. The hit routine gathers first and then calls AddDamage, which
 * chooses by caster, targets and dungeon type.
 */
namespace Aldmere;

// Who works out a hit: the server, for the player's own hits in the server-scored modes, else the client.
public sealed partial class SkillHitInfo1
{
    /// <summary>One hit moment; true only when the client worked it out for at least one unit.</summary>
    public bool AddDamage()
    {
        if (!GameUnitManager.IsValid() || (DungeonManager.IsValid() && DungeonManager.Instance.IsClear))
            return false;

        if (UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is OpeningUI_Running)
            return false;

        // A single player among the targets keeps the whole moment on the client, as does an empty
        // list.
        var isServerScored =
            IsOwnCast()
            && AddDamageCharList.Count > 0
            && !AddDamageCharList.Exists(unit => unit.UnitType == GameUnitType.Player)
            && DungeonManager.IsValid();
        if (!isServerScored)
            return ClientAddDamage();

        var skillId = SkillPack?.SkillActive?.id ?? 0;
        var hitId = SkillHitData?.id ?? 0;
        // The first gathered unit is passed as the target, and the volume itself goes along with
        // the request.
        var target = AddDamageCharList[0];
        switch (DungeonManager.DungeonType)
        {
            case DungeonType.WorldBoss when Stats.CurrentHpPercent > 0:
                NetworkManager.Instance.RequestWorldBossAddDamage(hitId, skillId, target, this).WrapNetworkErrors();
                return false;
            case DungeonType.GuildDungeon when Stats.CurrentHpPercent > 0:
                NetworkManager.Instance.RequestGuildDungeonAddDamage(hitId, skillId, target, this).WrapNetworkErrors();
                return false;
            case DungeonType.KnightsRaid when Stats.CurrentHpPercent > 0 && !NetworkManager.bSendKnightsRaidFinished:
                NetworkManager
                    .Instance.RequestKnightsRaidAddDamage(CastingUnit!, hitId, skillId, target, this)
                    .WrapNetworkErrors();
                return false;
            // Reached when a guard above fails, for example at 0 HP or once the raid's finish was
            // sent. The hit is then dropped, not handed to the client's calculation.
            case DungeonType.WorldBoss or DungeonType.GuildDungeon or DungeonType.KnightsRaid:
                return false;
            default:
                return ClientAddDamage();
        }
    }

    private bool IsOwnCast()
    {
        if (DungeonManager.IsDungeon(DungeonType.KnightsRaid))
            return GameUIManager.IsKnightsRaidCharacter(CastingUnit);

        return CastingUnit.OrNull() is { } caster && IsAvatarsId(caster);
    }

    /// <summary>
    /// Compares status IDs, not object references; without an avatar or its status the answer is
    /// false.
    /// </summary>
    private static bool IsAvatarsId(GameUnit unit) =>
        GameUnitManager.Instance.Avatar.OrNull() is { Status: { } avatar } && avatar.ID == unit.Status?.ID;
}

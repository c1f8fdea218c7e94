using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Puts a raised skill back at its first level for rubies, and gives back the skill points that its levels took. The
/// gold that they took stays spent.
/// </summary>
public static class SkillReset
{
    private const string GroupKey = "1";
    private const string ChangesKey = "3";
    private const int FirstLevel = 1;

    public static void Reset(CommandContext context, Lobby lobby)
    {
        var group = context.Parameters.GetInt(GroupKey);
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (SkillLevelUp.LevelOf(context.Data, hero, group) is not { } level)
        {
            context.Fail(ResultCode.INVALID_SKILL_ID);
            return;
        }

        if (level <= FirstLevel)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var price = BasisType.NeedSkillResetRuby.GetInt();
        if (hero.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_FREE_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, -price, update);
        SkillPoints.Spend(context.Data, hero, -PointsSpentOn(group, level));
        update.skill_point = SkillPoints.Of(context.Data, hero);
        SkillLevelUp.SetLevel(context.Data, hero, group, FirstLevel);
        var change = new SkillChangePacket
        {
            Gold = hero.Gold,
            SkillPoint = update.skill_point,
            Ruby = update.ruby,
            BeforeSkillInfo = SkillLevelUp.Packet(group, level),
            AfterSkillInfo = SkillLevelUp.Packet(group, FirstLevel),
        };
        context.Reply(new() { [ChangesKey] = new[] { change }.ToWire(), [Response.CharacterUpdateKey] = update });
    }

    /// <summary>The points that raising the skill from its first level to this one took.</summary>
    public static int PointsSpentOn(int group, int level)
    {
        var points = 0;
        for (var from = FirstLevel; from < level; from++)
        {
            if (SkillDataHelper.TryGetSkillActive(group, from, out var row))
                points += row.need_Upgrade_Point;
        }

        return points;
    }
}

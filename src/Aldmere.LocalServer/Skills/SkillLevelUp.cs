using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Raises a learnt skill to a higher level, through every level between. Each level is paid at the price of the level
/// it leaves and needs the hero level of the level it reaches; the whole request is refused, with nothing changed,
/// when any level cannot be had.
/// </summary>
public static class SkillLevelUp
{
    private const string GroupKey = "1";
    private const string TargetLevelKey = "2";
    private const string HeroKey = "3";
    private const string BeforeKey = "1";
    private const string AfterKey = "2";

    public static void Raise(CommandContext context, Lobby lobby, MissionCounter missions)
    {
        var group = context.Parameters.GetInt(GroupKey);
        var target = context.Parameters.GetInt(TargetLevelKey);
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (HeroOf(context, joined) is not { } hero)
        {
            context.Fail(ResultCode.INVALID_HERO);
            return;
        }

        if (LevelOf(context.Data, hero, group) is not { } level)
        {
            context.Fail(ResultCode.INVALID_SKILL_ID);
            return;
        }

        var count = target - level;
        var price = PriceOf(group, level, count, hero.Level);
        if (price.Refusal is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        if (hero.Gold < price.Gold)
        {
            context.Fail(ResultCode.NOT_ENOUGH_GOLD);
            return;
        }

        if (SkillPoints.Of(context.Data, hero) < price.Points)
        {
            context.Fail(ResultCode.NOT_ENOUGH_SKILL_POINT);
            return;
        }

        if (price.Stones.Any(stone => HeroPurse.CountInBag(context.Data, hero, stone.Key) < stone.Value))
        {
            context.Fail(ResultCode.NOT_ENOUGH_MATERIAL);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var (stone, stones) in price.Stones)
            HeroPurse.TakeItems(context.Data, hero, stone, stones, update);
        HeroPurse.AddGold(context.Data, hero, -price.Gold, update);
        SkillPoints.Spend(context.Data, hero, price.Points);
        update.skill_point = SkillPoints.Of(context.Data, hero);
        SetLevel(context.Data, hero, group, level + count);
        var reply = new WireObject
        {
            [BeforeKey] = Packet(group, level),
            [AfterKey] = Packet(group, level + count),
            [Response.CharacterUpdateKey] = update,
        };
        missions.Count(context.Data, hero, eCONDITION.SKILLLEVEL_UP, count, reply);
        context.Reply(reply);
    }

    /// <summary>
    /// What raising a skill from a level by a count of levels costs in gold, points and stones (a count for each
    /// stone's item), or why it cannot be raised so far.
    /// </summary>
    public static SkillPrice PriceOf(int group, int level, int count, int heroLevel)
    {
        if (count < 1)
            return SkillPrice.Refused(ResultCode.BAD_REQUEST);

        long gold = 0;
        var points = 0;
        var stones = new Dictionary<int, int>();
        for (var from = level; from < level + count; from++)
        {
            if (!SkillDataHelper.TryGetSkillActive(group, from, out var current))
                return SkillPrice.Refused(ResultCode.INVALID_SKILL_ID);

            if (!current.upgrade_Boolean || !SkillDataHelper.TryGetSkillActive(group, from + 1, out var next))
                return SkillPrice.Refused(ResultCode.ALREADY_MAX);

            if (heroLevel < next.need_Upgrade_Pc_Level)
                return SkillPrice.Refused(ResultCode.NOT_ENOUGH_CHAR_LEVEL);

            gold += current.need_Upgrade_Gold;
            points += current.need_Upgrade_Point;
            if (current.need_Upgrade_Item > 0 && current.need_Upgrade_Item_Count > 0)
                stones[current.need_Upgrade_Item] =
                    stones.GetValueOrDefault(current.need_Upgrade_Item) + current.need_Upgrade_Item_Count;
        }

        return new SkillPrice(gold, points, stones, null);
    }

    public sealed record SkillPrice(long Gold, int Points, IReadOnlyDictionary<int, int> Stones, ResultCode? Refusal)
    {
        public static SkillPrice Refused(ResultCode refusal) => new(0, 0, new Dictionary<int, int>(), refusal);
    }

    /// <summary>The joined hero, or the account's hero that the request names.</summary>
    private static Hero? HeroOf(CommandContext context, Hero joined)
    {
        var named = context.Parameters.ContainsKey(HeroKey) ? context.Parameters.GetInt(HeroKey) : 0;
        return named == 0 ? joined : Heroes.Find(context.Data, context.Session.AccountId, named);
    }

    public static int? LevelOf(SqliteTransaction data, Hero hero, int group) =>
        data.Scalar(
            "SELECT level FROM hero_skills WHERE hero = $hero AND skill_group = $group",
            ("$hero", hero.Id),
            ("$group", group)
        )
            is long level
            ? (int)level
            : null;

    public static void SetLevel(SqliteTransaction data, Hero hero, int group, int level) =>
        data.Execute(
            "UPDATE hero_skills SET level = $level WHERE hero = $hero AND skill_group = $group",
            ("$level", level),
            ("$hero", hero.Id),
            ("$group", group)
        );

    public static CharacterSkillPacket Packet(int group, int level) =>
        new()
        {
            skill_group_id = group,
            skill_type = eSKILL_TYPE.ACTIVE,
            skill_level = level,
        };
}

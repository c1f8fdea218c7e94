using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a hero earns and spends in the story: gold, rubies, experience with its levels, and items, each change also
/// written into the update block that goes back to the client, whose values are absolute.
/// </summary>
public static partial class HeroPurse
{
    private const int LastLevel = 60;

    /// <summary>Changes the hero's gold; a change past its bounds refuses the whole command (<see cref="Currencies"/>).</summary>
    public static void AddGold(SqliteTransaction data, Hero hero, long amount, CharacterUpdateDataPacket update)
    {
        update.mirel = Heroes.AddGold(data, hero.Id, amount);
        SpendLedger.Record(data, hero, eREWARD_TYPE.GOLD, -amount);
    }

    /// <summary>Changes the hero's rubies; a change past their bounds refuses the whole command.</summary>
    public static void AddRuby(SqliteTransaction data, Hero hero, long amount, CharacterUpdateDataPacket update)
    {
        update.ruby = (int)Heroes.AddRuby(data, hero.Id, amount);
        SpendLedger.Record(data, hero, eREWARD_TYPE.RUBY, -amount);
    }

    /// <summary>Adds experience and climbs the levels that it reaches, each of which fills the action points.</summary>
    public static void AddExp(SqliteTransaction data, Hero hero, int amount, CharacterUpdateDataPacket update)
    {
        var now = Heroes.Find(data, hero.Id)!;
        var exp = now.Exp + amount;
        var level = now.Level;
        while (IsLevelReached(level + 1, exp))
            level++;

        data.Execute(
            "UPDATE heroes SET exp = $exp, level = $level WHERE id = $id",
            ("$exp", exp),
            ("$level", level),
            ("$id", hero.Id)
        );
        update.level_exp = exp;
        update.level = level;
        if (level <= now.Level)
            return;

        // A new level brings skill points and fills the action points, and the block tells both totals, so that the
        // client adds none of its own and shows what the server holds.
        var risen = Heroes.Find(data, hero.Id)!;
        update.skill_point = SkillPoints.Of(data, risen);
        update.action_point = ActionPoints.FillOnLevelUp(data, risen);
    }

    /// <summary>
    /// A reward is the same for every class, so a piece of gear made for one class comes as the piece of the same name
    /// and slot made for the hero's own class, when there is one.
    /// </summary>
    public static int OfHeroClass(Hero hero, int itemId)
    {
        if (ItemInfoDataManager.Instance.Get(itemId) is not { main_Type: eITEM_MAIN_TYPE.EQUIP } named)
            return itemId;

        if (named.requirement_Class is eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL)
            return itemId;

        var own = ItemInfoDataManager.Instance.EntireItems.FirstOrDefault(item =>
            item.requirement_Class == hero.ClassId
            && item.item_name == named.item_name
            && item.equip_Slot == named.equip_Slot
        );
        return own?.index ?? itemId;
    }

    /// <summary>Pays one reward of a table row and names it in the update block; kinds that a hero cannot hold yet are left.</summary>
    public static void Pay(
        SqliteTransaction data,
        Hero hero,
        RewardData reward,
        CharacterUpdateDataPacket update,
        bool isFirstClear
    )
    {
        var type = (eREWARD_TYPE)reward.rewardType;
        if (reward.rewardCount < 1)
            return;

        switch (type)
        {
            case eREWARD_TYPE.ITEM:
                RewardItem(data, hero, OfHeroClass(hero, reward.rewardValue), reward.rewardCount, update, isFirstClear);
                return;
            case eREWARD_TYPE.RUBY:
                AddRuby(data, hero, reward.rewardCount, update);
                break;
            case eREWARD_TYPE.GOLD:
                AddGold(data, hero, reward.rewardCount, update);
                break;
            case eREWARD_TYPE.EXP:
                AddExp(data, hero, reward.rewardCount, update);
                break;
            default:
                return;
        }

        Reward(update, type, reward.rewardValue, reward.rewardCount, isFirstClear);
    }

    /// <summary>
    /// Adds an item and names it in the update block: as sent by mail when a full bag could not take it, so that
    /// the reward screens say where it went.
    /// </summary>
    public static void RewardItem(
        SqliteTransaction data,
        Hero hero,
        int itemId,
        int count,
        CharacterUpdateDataPacket update,
        bool isFirstClear = false
    )
    {
        var isMailed = AddItem(data, hero, itemId, count, update) > 0;
        Reward(update, eREWARD_TYPE.ITEM, itemId, count, isFirstClear);
        if (isMailed)
            update.rewards![^1].is_send_mail = true;
    }

    /// <summary>
    /// Whether paying the reward leaves the hero's count of its kind under its ceiling (<see cref="Currencies"/>), as
    /// <see cref="Pay"/> would need; goods of the bag always fit, since what finds no room goes to the mail.
    /// </summary>
    public static bool Fits(Hero hero, RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType switch
        {
            eREWARD_TYPE.RUBY => Currencies.Fits(hero.Ruby, reward.rewardCount, Currencies.RubyCeiling),
            eREWARD_TYPE.GOLD => Currencies.Fits(hero.Gold, reward.rewardCount, Currencies.GoldCeiling),
            _ => true,
        };

    /// <summary>The reward that the update block names, for the client's reward screens.</summary>
    public static void Reward(
        CharacterUpdateDataPacket update,
        eREWARD_TYPE type,
        int value,
        int count,
        bool isFirstClear
    )
    {
        RewardPacket[] reward =
        [
            new()
            {
                reward_type = type,
                reward_value = value,
                reward_count = count,
                is_first_clear = isFirstClear,
            },
        ];
        update.rewards = [.. update.rewards ?? [], .. reward];
    }

    private static bool IsLevelReached(int level, int exp) =>
        level <= LastLevel && exp >= BasisType.NeedExp.GetInt(level);
}

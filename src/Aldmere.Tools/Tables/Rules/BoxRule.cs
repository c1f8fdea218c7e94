namespace Aldmere.Tools;

/// <summary>
/// A rule that makes random boxes: a box is an item of the bag, named by the texts of its id, and one that draws an
/// item does so from pools of equal odds, the pool chosen by its own odds.
/// </summary>
public abstract class BoxRule : TableRule
{
    /// <summary>Where the names of boxes begin; a box's name text is this plus its id.</summary>
    protected const int BoxNameTexts = 202000000;

    /// <summary>Where the descriptions of boxes begin; a box's description text is this plus its id.</summary>
    protected const int BoxDescriptionTexts = 203000000;

    private const int WholeOdds = 10000;

    /// <summary>The bands of five levels that a class group names: every level a hero reaches.</summary>
    private const int LevelBands = 12;

    /// <summary>The box as an item: it stacks to 99, sells for 20 gold and gives what its kind and id say.</summary>
    protected static SourceRow Box(int id, string icon, eGACHA_REWARD_TYPE kind, eRARITY rarity) =>
        Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = id,
                item_name = BoxNameTexts + id,
                description_name = BoxDescriptionTexts + id,
                main_Type = eITEM_MAIN_TYPE.RANDOMBOX,
                rarity,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = 1,
                stack_Bool = true,
                stack_Count = 99,
                sell_bool = true,
                sell_Price = 20,
                gacha_Reward_Type = kind,
                gacha_reward = id,
                icon_Name_S = $"Box/{icon}",
            }
        );

    /// <summary>
    /// What a box of the item-drawing kind draws: its pools are numbered after it, from its id plus one, each chosen by
    /// its odds in ten-thousandths, and each gives one of its items, all of them as likely.
    /// </summary>
    protected static IEnumerable<SourceRow> Draws(int id, string icon, params (int Odds, int[] Items)[] pools)
    {
        yield return Row(
            ResourceType.ItemGachaInfoDataDB,
            new
            {
                id,
                item_gacha_name = BoxNameTexts + id,
                icon_Name = $"Box/{icon}",
                gacha_type = eGACHA_TYPE.NORMAL,
                gacha_type_codename = id,
            }
        );
        yield return Row(
            ResourceType.ItemGachaGroupDataDB,
            new
            {
                id,
                gacha_group = pools.Select((_, place) => id + place + 1).ToArray(),
                gacha_group_rate = pools.Select(pool => pool.Odds).ToArray(),
            }
        );
        for (var place = 0; place < pools.Length; place++)
            yield return Row(ResourceType.ItemGachaRandomDataDB, EvenPool(id + place + 1, pools[place].Items));

        // Every class draws from the same pools at every level, and the rates that the shop shows say so.
        yield return Row(
            ResourceType.ItemGachaClassGroupDataDB,
            new
            {
                id,
                sub_id = id,
                class_type = eREQUIREMENT_CLASS.ALL,
                gacha_groups_per_job = Enumerable.Repeat(id, LevelBands).ToArray(),
            }
        );
    }

    /// <summary>
    /// An item's part of the whole when the pool's items are alike: the whole split evenly, the first items taking
    /// one more each until the remainder is spent, so that the pool makes the whole that the shop's list reckons in.
    /// </summary>
    private static int EvenShare(int place, int items) => (WholeOdds / items) + (place < WholeOdds % items ? 1 : 0);

    private static Dictionary<string, object> EvenPool(int id, int[] items)
    {
        var pool = new Dictionary<string, object> { ["id"] = id };
        for (var place = 0; place < items.Length; place++)
        {
            pool[$"item_gacha_id_{place + 1}"] = items[place];
            pool[$"item_gacha_count_{place + 1}"] = 1;
            pool[$"item_gacha_rate_{place + 1}"] = EvenShare(place, items.Length);
        }

        return pool;
    }
}

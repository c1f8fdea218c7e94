namespace Aldmere.LocalServer;

/// <summary>
/// Opens boxes of the bag: a package gives what its row lists, an item draw one item from its pools by their chances,
/// a card pack one card or eleven.
/// What comes out is added to the bag and named in the update block's rewards; a box that cannot be opened whole
/// (not the hero's, not a box, too few, a level not reached, no room for its contents) changes nothing.
/// </summary>
public static class RandomBoxes
{
    private const string BoxKey = "1";
    private const string CountKey = "2";
    private const int OneBox = 1;

    public static void Open(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id)!;
        var uniqueId = context.Parameters.GetLong(BoxKey);
        var count = context.Parameters.ContainsKey(CountKey) ? context.Parameters.GetInt(CountKey) : OneBox;
        var box = HeroBag.Find(context.Data, hero, uniqueId);
        if (RefusalToOpen(box, hero, count) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var contents = Enumerable
            .Range(0, count)
            .SelectMany(opened => ContentsOf(box!.Row!, hero, ItemDraws.DiceFor(uniqueId, box.Count - opened)))
            .ToList();
        if (contents.Count == 0)
        {
            context.Fail(ResultCode.INVALID_PACKAGE_DATA);
            return;
        }

        if (!ItemGifts.HasRoomFor(context.Data, hero, contents))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        ItemGifts.Take(context.Data, hero, box!, count, update);
        foreach (var gift in contents)
            ItemGifts.Give(context.Data, hero, gift, update);

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    private static ResultCode? RefusalToOpen(OwnedItem? box, Hero hero, int count)
    {
        if (box is not { Row: { } row })
            return ResultCode.INVALID_SOURCE_ITEM;

        if (box.Inventory != eINVENTORY.INVEN_ITEM)
            return ResultCode.INVALID_INVENTORY_TYPE;

        if (row.main_Type != eITEM_MAIN_TYPE.RANDOMBOX)
            return ResultCode.WRONG_ITEM_TYPE;

        if (!row.requirement_Class.Admits(hero.ClassId))
            return ResultCode.DIFFERENT_CLASS;

        if (hero.Level < row.requirement_Level)
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        return AskedCounts.IsAllowed(count, AskedCounts.Largest(box.Count)) ? null : ResultCode.NOT_ENOUGH_COUNT;
    }

    /// <summary>What one box holds: the entries of its package, or one draw of its pools.</summary>
    private static IEnumerable<RewardData> ContentsOf(ItemInfoData box, Hero hero, Random draw) =>
        box.gacha_Reward_Type switch
        {
            eGACHA_REWARD_TYPE.PACKAGE => ItemPackageDataManager
                .Instance.Get(box.gacha_reward)
                ?.GetRewards(hero.ClassId)
                ?? [],
            eGACHA_REWARD_TYPE.ITEM_GACHA => ItemDraws.Draw(box.gacha_reward, draw) is { } drawn ? [drawn] : [],
            eGACHA_REWARD_TYPE.CARD_GACHA or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP => CardDraws.Draw(box, draw),
            _ => [],
        };
}

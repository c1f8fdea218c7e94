/*
 * Translates between events, chats and marks, and answers what the event marks need to know from
 * the tables. The translations are fixed switches that fall back to NONE. The wheel's token, the
 * craft materials, the recipes and the event pairing are looked up on first use and kept in static
 * fields, which ForgetEventCaches drops together. Whether a reward or recipe is within reach is
 * not kept, but worked out on each call.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    /// <summary>
    /// Steps count from 0 as indexes into event_condition, so 2 admits steps 0, 1 and 2; a step of
    /// 3 is never ready.
    /// </summary>
    private const int LastFreeStep = 2;
    private const int LastSpecialStep = 2;
    private const int RouletteTokenKind = 3;

    /// <summary>
    /// Stays at -1 until a token is found, and callers of GetRoulletId receive that -1 in the
    /// meantime.
    /// </summary>
    private static int roulletId = -1;
    private static Dictionary<CraftSubcategory, List<int>>? Event_MaterialIDs;
    private static Dictionary<CraftSubcategory, List<ItemCraftData>>? Event_CraftIDs;
    private static Dictionary<eEVENT_UX_TYPE, CraftSubcategory>? _subCategoryEventMatch;

    /// <summary>Whether the marks were set up for this login.</summary>
    public static bool IsInit { get; set; }

    /// <summary>The materials that skill upgrades use.</summary>
    public static List<int> SkillUpgradeMaterials { get; } = [];

    /// <summary>
    /// This is wider than the reverse look-up below: STAMP_DAILY gives DAILY_STAMP_EVENT_REWARD,
    /// but that flag turned back gives NONE. Only the total-level pairs survive the round trip.
    /// </summary>
    public static ServerRedDotType GetServerRedDotTypeByEventUxType(eEVENT_UX_TYPE type) =>
        type switch
        {
            eEVENT_UX_TYPE.WHEELTABLE_EVENT => ServerRedDotType.ROULETTE_EVENT_REWARD,
            eEVENT_UX_TYPE.STAMP_DAILY => ServerRedDotType.DAILY_STAMP_EVENT_REWARD,
            eEVENT_UX_TYPE.STAMP_WEEKEND => ServerRedDotType.WEEKEND_STAMP_EVENT_REWARD,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT => ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT => ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT => ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD,
            eEVENT_UX_TYPE.TOTAL_LV_EVENT => ServerRedDotType.TOTAL_LV_EVENT,
            eEVENT_UX_TYPE.STAKING_EVENT => ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD,
            _ => ServerRedDotType.NONE,
        };

    /// <summary>The event of a total-level flag; the other flags belong to no single event.</summary>
    public static eEVENT_UX_TYPE GetEventUxTypeByServerRedDot(ServerRedDotType type) =>
        type switch
        {
            ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT,
            ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
            ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT,
            ServerRedDotType.TOTAL_LV_EVENT => eEVENT_UX_TYPE.TOTAL_LV_EVENT,
            _ => eEVENT_UX_TYPE.NONE,
        };

    /// <summary>
    /// NONE has no case in UpdateRedDotByLocalRedDotType, so passing the result straight on does
    /// nothing for an event without a local mark.
    /// </summary>
    public static LocalRedDotType GetLocalRedDotTypeByEventUxType(eEVENT_UX_TYPE type) =>
        type switch
        {
            eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT => LocalRedDotType.WeaponCostumeGetReward,
            eEVENT_UX_TYPE.GUILD_DUNGEON_EVENT => LocalRedDotType.BuyGuildDungeonCostume,
            _ => LocalRedDotType.NONE,
        };

    public static LocalRedDotType GetLocalRedDotTypeByChatType(ChatType type) =>
        type switch
        {
            ChatType.Party => LocalRedDotType.Msg_NewParty,
            ChatType.Whisper => LocalRedDotType.Msg_NewWhisper,
            ChatType.Guild => LocalRedDotType.Msg_NewGuild,
            ChatType.Channel => LocalRedDotType.Msg_NewChannel,
            _ => LocalRedDotType.NONE,
        };

    /// <summary>Whether the next step of a total-level event, on either track, is within the player's levels.</summary>
    public static bool GetEventTotalLvReceivableReward(eEVENT_UX_TYPE type)
    {
        // Both tracks are read first, and a negative step on either one ends the check for both,
        // as does a missing event row.
        var freeStep = EventData.GetTotalLevelStep(type, false);
        var specialStep = EventData.GetTotalLevelStep(type, true);
        var row = EventMainDataManager.Instance.GetWithUxType(type);
        if (freeStep < 0 || specialStep < 0 || row is null)
            return false;

        // TOTAL_LV_EVENT is measured by the overall level total, the others by the total of the
        // group their row describes.
        var levels = type == eEVENT_UX_TYPE.TOTAL_LV_EVENT ? EventData.GetTotalLv() : EventData.GetTotalGroupLv(row);
        var isFreeReady = freeStep <= LastFreeStep && HasReachedStep(row, freeStep, levels);
        // The special track has the extra condition of a purchase. If its step asks for 30 levels,
        // a buyer with 30 is ready, while a buyer with 29 or a non-buyer with 50 is not.
        var isSpecialReady =
            specialStep <= LastSpecialStep
            && EventData.GetTotalLevelIsPurchase(type)
            && HasReachedStep(row, specialStep, levels);
        return isFreeReady || isSpecialReady;
    }

    /// <summary>The item that the wheel event takes as its token, once the event is known to take one.</summary>
    public static int GetRoulletId()
    {
        // Only a found token is remembered. While the wheel row is missing or asks for another
        // kind of token, each call searches again.
        if (roulletId >= 0)
            return roulletId;

        var wheel = EventMainDataManager.Instance.GetWithUxType(eEVENT_UX_TYPE.WHEELTABLE_EVENT);
        if (wheel?.need_token == RouletteTokenKind)
            roulletId = wheel.token_index;

        return roulletId;
    }

    /// <summary>The materials of the event recipes of a sub-category, gathered once.</summary>
    public static List<int> GetEventCraftMaterialIDs(CraftSubcategory sub)
    {
        Event_MaterialIDs ??= [];
        // An empty list counts as not gathered, so it is looked up again on the next call. The
        // list returned is the cached one itself, so a caller that changes it changes later
        // answers.
        if (!Event_MaterialIDs.TryGetValue(sub, out var ids) || ids.Count == 0)
        {
            ids = ItemCraftDataManager.Instance.SetConsumeMaterialIds(CraftCategory.EVENT, sub, []);
            Event_MaterialIDs[sub] = ids;
        }

        return ids;
    }

    /// <summary>The event recipes of a sub-category, gathered once.</summary>
    public static List<ItemCraftData> GetEventCraftRecipe(CraftSubcategory sub)
    {
        Event_CraftIDs ??= [];
        if (!Event_CraftIDs.TryGetValue(sub, out var recipes) || recipes.Count == 0)
        {
            // The spread copies the recipes into a list of their own, which is then cached and
            // shared with callers in the same way as the materials.
            recipes = [.. ItemCraftDataManager.Instance.GetConsumeMaterialDatas(CraftCategory.EVENT, sub)];
            Event_CraftIDs[sub] = recipes;
        }

        return recipes;
    }

    /// <summary>Which craft sub-category each event sells through, as the constants pair them.</summary>
    public static Dictionary<eEVENT_UX_TYPE, CraftSubcategory> CreateCraftEventMatchDic()
    {
        Dictionary<eEVENT_UX_TYPE, CraftSubcategory> matches = [];
        foreach (var seq in BasisType.SubCategoryEventMatch.GetKeyList())
        {
            // The key is the sub-category and the value is the event, so the pair is turned round
            // here. If two keys name the same event, the later one replaces the earlier.
            var eventType = (eEVENT_UX_TYPE)BasisType.SubCategoryEventMatch.GetInt(seq);
            if (eventType != eEVENT_UX_TYPE.NONE)
                matches[eventType] = (CraftSubcategory)seq;
        }

        return matches;
    }

    public static bool IsActiveEventCraftRedDot(eEVENT_UX_TYPE uxType)
    {
        // An event that the constants do not pair with a sub-category has nothing to craft and
        // answers false.
        _subCategoryEventMatch ??= CreateCraftEventMatchDic();
        if (!_subCategoryEventMatch.TryGetValue(uxType, out var sub))
            return false;

        // Only the recipe list comes from the cache; CanCraft is asked anew each time, stopping at
        // the first recipe that can be made.
        return GetEventCraftRecipe(sub).Any(recipe => DataManagerHelper.CanCraft(recipe));
    }

    /// <summary>Forgets what the event look-ups gathered from the tables, as a fresh run would.</summary>
    internal static void ForgetEventCaches()
    {
        // The -1 and the nulls are the "not looked up" states that the getters test, so the next
        // call of each reads the tables again. IsInit and SkillUpgradeMaterials are left alone.
        roulletId = -1;
        Event_MaterialIDs = null;
        Event_CraftIDs = null;
        _subCategoryEventMatch = null;
    }

    /// <summary>
    /// The count is tested before indexing, so with two conditions step 2 gives false and does not
    /// throw. Negative steps must be ruled out by the caller, as GetEventTotalLvReceivableReward
    /// does.
    /// </summary>
    private static bool HasReachedStep(EventMainData row, int step, int levels) =>
        step < row.event_condition.Count && levels >= row.event_condition[step].value1;
}

/*
 * Decides whether a button in the town's menus shows its mark. Two tables map each button to a
 * pair of masks, one for the client's flags and one for the server's, and a button is lit when any
 * flag in either mask is set. The VIP button is the exception and compares a time with the server
 * clock. Nothing is stored here: each question is answered from the current flag words, which the
 * rest of the class keeps up to date.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    private const LocalRedDotType NewItems =
        LocalRedDotType.NewEquipItem | LocalRedDotType.NewCardItem | LocalRedDotType.NewCostumeItem;

    private const LocalRedDotType ChatMessages =
        LocalRedDotType.Msg_NewWhisper
        | LocalRedDotType.Msg_NewParty
        | LocalRedDotType.Msg_NewChannel
        | LocalRedDotType.Msg_NewGuild;

    private const LocalRedDotType ChallengeTickets =
        LocalRedDotType.RemainEpisodeReward
        | LocalRedDotType.RemainTowerFreeTicket
        | LocalRedDotType.RemainDailyFreeTicket
        | LocalRedDotType.RemainWorldBossFreeTicket
        | LocalRedDotType.RemainCollectables;

    /// <summary>
    /// One flag for each pass tab, set by that tab's update method. A new tab's flag has to be
    /// added here too, or the adventurer button will not light for it.
    /// </summary>
    private const LocalRedDotType AdventurePasses =
        LocalRedDotType.AdvrPassSeason
        | LocalRedDotType.AdvrPassLevel
        | LocalRedDotType.AdvrPassScenario
        | LocalRedDotType.AdvrPassPreSeason
        | LocalRedDotType.AdvrPassSeasonNFT
        | LocalRedDotType.AdvrPassPrevSeasonNFT;

    /// <summary>
    /// Leaves out COUPON_MAIL, which only the main menu's mail button adds. With that flag alone
    /// set, the main button is lit and the sub menu's is dark.
    /// </summary>
    private const ServerRedDotType SubMenuMail =
        ServerRedDotType.USER_MAIL
        | ServerRedDotType.SHOP_MAIL
        | ServerRedDotType.FRIEND_GIFT_MAIL
        | ServerRedDotType.TRADE_MAIL
        | ServerRedDotType.NFT_MAIL;

    private const ServerRedDotType Guild =
        ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD
        | ServerRedDotType.GUILD_TREE_DAILY_REWARD
        | ServerRedDotType.GUILD_TREE_GIVE_LOVE;

    /// <summary>
    /// UpdateServerRedDot receives these flags with the level and season conditions already
    /// applied, so no check is repeated here.
    /// </summary>
    private const ServerRedDotType SeasonRewards =
        ServerRedDotType.WORLD_BOSS_SEASON_REWARD | ServerRedDotType.PVP_SEASON_REWARD;

    private const ServerRedDotType EventRewards =
        ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD
        | ServerRedDotType.DAILY_STAMP_EVENT_REWARD
        | ServerRedDotType.WEEKEND_STAMP_EVENT_REWARD
        | ServerRedDotType.ROULETTE_EVENT_REWARD
        | ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD
        | ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD
        | ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD
        | ServerRedDotType.TOTAL_LV_EVENT;

    /// <summary>
    /// A 0 means that the button has no flags of that kind: a word masked with 0 is 0, so that half
    /// never lights it. Buttons shared with SubMasks are listed in both tables, and a change to one
    /// usually has to be made in the other.
    /// </summary>
    private static readonly Dictionary<TownMainButton.ButtonType, (LocalRedDotType, ServerRedDotType)> MainMasks = new()
    {
        [TownMainButton.ButtonType.EQUIP] = (NewItems, 0),
        [TownMainButton.ButtonType.SKILL] = (LocalRedDotType.SkillUpgradeAvailable, 0),
        [TownMainButton.ButtonType.SHOP] = (0, ServerRedDotType.FREE_CARD_GACHA),
        [TownMainButton.ButtonType.MAIL] = (0, SubMenuMail | ServerRedDotType.COUPON_MAIL),
        [TownMainButton.ButtonType.GUILD] = (0, Guild),
        [TownMainButton.ButtonType.Chat] = (ChatMessages, 0),
        [TownMainButton.ButtonType.CHALLENGE] = (ChallengeTickets, SeasonRewards),
        [TownMainButton.ButtonType.EVENT] = (LocalRedDotType.WeaponCostumeGetReward, EventRewards),
        [TownMainButton.ButtonType.ADVENTURER] = (AdventurePasses, 0),
        [TownMainButton.ButtonType.OPEN_TICKET_STALL] = (0, ServerRedDotType.STREETSTALL_ALBA_REFRESH),
        [TownMainButton.ButtonType.OPEN_MERCHANT_STALL] = (0, ServerRedDotType.STREETSTALL_MERCHANT_REFRESH),
        [TownMainButton.ButtonType.MISSION] = (LocalRedDotType.RemainMissionReward, 0),
        [TownMainButton.ButtonType.FRIEND] = (0, ServerRedDotType.FRIEND_REQUEST_RECEIVED),
        [TownMainButton.ButtonType.QUEST] = (0, ServerRedDotType.DUMMY_QUEST_FINISHED),
        [TownMainButton.ButtonType.PAVO_WALLET] = (LocalRedDotType.PavoWallet, 0),
    };

    private static readonly Dictionary<TownSubButton.ButtonType, (LocalRedDotType, ServerRedDotType)> SubMasks = new()
    {
        [TownSubButton.ButtonType.FRIEND] = (0, ServerRedDotType.FRIEND_REQUEST_RECEIVED),
        [TownSubButton.ButtonType.MISSION] = (LocalRedDotType.RemainMissionReward, 0),
        [TownSubButton.ButtonType.EVENT] = (LocalRedDotType.WeaponCostumeGetReward, EventRewards),
        [TownSubButton.ButtonType.QUEST] = (0, ServerRedDotType.DUMMY_QUEST_FINISHED),
        [TownSubButton.ButtonType.EQUIP] = (NewItems, 0),
        [TownSubButton.ButtonType.CHAT] = (ChatMessages, 0),
        [TownSubButton.ButtonType.MAIL] = (0, SubMenuMail),
        [TownSubButton.ButtonType.SHOP] = (0, ServerRedDotType.FREE_CARD_GACHA),
        [TownSubButton.ButtonType.SKILL] = (LocalRedDotType.SkillUpgradeAvailable, 0),
    };

    /// <summary>Whether a button of the town's main menu shows its mark.</summary>
    public static bool GetActiveRedDot(TownMainButton.ButtonType type)
    {
        // Answered before the table lookup, because VIP has no entry there and would come out
        // dark.
        if (type == TownMainButton.ButtonType.VIP)
            return IsVipRewardUnlocked();

        // A button without an entry is dark rather than an error.
        return MainMasks.TryGetValue(type, out var masks) && IsLit(masks);
    }

    /// <summary>Whether a button of the town's sub menu shows its mark.</summary>
    public static bool GetActiveRedDot(TownSubButton.ButtonType type) =>
        SubMasks.TryGetValue(type, out var masks) && IsLit(masks);

    /// <summary>
    /// The type of each mask picks the overload, and with it the flag word that is tested. For
    /// EVENT, either WeaponCostumeGetReward or any single flag of EventRewards is enough.
    /// </summary>
    private static bool IsLit((LocalRedDotType Local, ServerRedDotType Server) masks) =>
        GetActiveRedDot(masks.Local) || GetActiveRedDot(masks.Server);

    /// <summary>
    /// Without an unlock time the pattern fails and the answer is false. The bound is inclusive, so
    /// the mark is on from the exact moment of unlocking, and the clock is read afresh on each
    /// call.
    /// </summary>
    private static bool IsVipRewardUnlocked() =>
        VData.Instance.UserData.VipRewardUnlockAt is { } unlockAt && unlockAt <= ServerTime.UtcNow;
}

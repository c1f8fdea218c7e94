using Main = Aldmere.TownMainButton.ButtonType;
using Sub = Aldmere.TownSubButton.ButtonType;

namespace Aldmere;

// Which buttons each red-dot event concerns; the value itself is asked of the red dots at that moment.
public sealed partial class TownSubState
{
    private static readonly Dictionary<string, (Main Main, Sub? Sub)> RedDotEvents = BuildRedDotEvents();

    private static Dictionary<string, (Main, Sub?)> BuildRedDotEvents()
    {
        var table = new Dictionary<string, (Main, Sub?)>();
        Add((Main.EQUIP, null), "EQUIP", "NewEquipItem", "NewCardItem", "NewCostumeItem");
        Add((Main.SKILL, Sub.SKILL), "SKILL", "SkillUpgradeAvailable");
        Add((Main.SHOP, Sub.SHOP), "SHOP", "FREE_CARD_GACHA");
        Add((Main.MAIL, Sub.MAIL), "MAIL", "USER_MAIL", "SHOP_MAIL", "FRIEND_GIFT_MAIL", "TRADE_MAIL", "NFT_MAIL");
        Add(
            (Main.GUILD, null),
            "GUILD",
            "GUILD_EMBLEM_AUCTION_REWARD",
            "GUILD_TREE_DAILY_REWARD",
            "GUILD_TREE_GIVE_LOVE"
        );
        Add((Main.Chat, Sub.CHAT), "MsgChat", "Msg_NewWhisper", "Msg_NewParty", "Msg_NewChannel", "Msg_NewGuild");
        Add(
            (Main.CHALLENGE, Sub.CHALLENGE),
            "CHALLENGE",
            "TownMainBtnChallenge",
            "RemainEpisodeReward",
            "RemainTowerFreeTicket",
            "RemainWorldBossFreeTicket",
            "RemainCollectables",
            "WORLD_BOSS_SEASON_REWARD",
            "PVP_SEASON_REWARD"
        );
        Add(
            (Main.EVENT, Sub.EVENT),
            "EVENT",
            "NORMAL_LEVELUP_EVENT_REWARD",
            "DAILY_STAMP_EVENT_REWARD",
            "WEEKEND_STAMP_EVENT_REWARD",
            "ROULETTE_EVENT_REWARD",
            "TOTAL_LV_10_HERO_S1_REWARD",
            "TOTAL_LV_10_HERO_S2_REWARD",
            "TOTAL_LV_10_HERO_S3_REWARD",
            "BuyGuildDungeonCostume",
            "PetCraft",
            "MainEventCraft"
        );
        Add(
            (Main.ADVENTURER, null),
            "ADVENTURER",
            "AdvrPassSeason",
            "AdvrPassLevel",
            "AdvrPassScenario",
            "AdvrPassPreSeason",
            "AdvrPassSeasonNFT",
            "AdvrPassPrevSeasonNFT"
        );
        Add((Main.OPEN_TICKET_STALL, null), "OPEN_TICKET_STALL", "STREETSTALL_ALBA_REFRESH");
        Add((Main.OPEN_MERCHANT_STALL, null), "OPEN_MERCHANT_STALL", "STREETSTALL_MERCHANT_REFRESH");
        Add((Main.MISSION, Sub.MISSION), "MISSION", "RemainMissionReward");
        Add((Main.FRIEND, Sub.FRIEND), "FRIEND", "FRIEND_REQUEST_RECEIVED");
        Add((Main.QUEST, Sub.QUEST), "QUEST", "DUMMY_QUEST_FINISHED");
        Add((Main.PAVO_WALLET, null), "PAVO_WALLET", "PavoWallet");
        table["RefreshRedDotVIP"] = (Main.VIP, null);
        return table;

        void Add((Main, Sub?) buttons, params string[] members)
        {
            foreach (var member in members)
                table["SetRedDot" + member] = buttons;
        }
    }

    private bool RefreshRedDotOf(string msg)
    {
        if (!RedDotEvents.TryGetValue(msg, out var buttons))
            return false;

        SetActiveMainRedDot(buttons.Main);
        if (buttons.Sub is { } sub)
            SetActiveSubRedDot(sub);

        return true;
    }

    public void SetActiveMainRedDot(Main type)
    {
        if (MainButtons?.GetValueOrDefault(type) is { } button)
            button.ChangeNewIconActive(RedDotManager.GetActiveRedDot(type));
    }

    public void SetActiveSubRedDot(Sub type)
    {
        if (SubButtons?.GetValueOrDefault(type) is { } button)
            button.ChangeNewIconActive(RedDotManager.GetActiveRedDot(type));
    }

    public void SetActiveMainAttributeNoti(Main type, bool active) =>
        MainButtons?.GetValueOrDefault(type)?.ChangeAttributeNotiActive(active);

    public void SetActiveSubButtonDim(Sub type, bool dim) => SubButtons?.GetValueOrDefault(type)?.ChangeDim(dim);

    public void SetActiveBtnKnightsRedDot()
    {
        const LocalRedDotType KnightsTabs =
            LocalRedDotType.KnightsTabInfo
            | LocalRedDotType.KnightsTabShare
            | LocalRedDotType.KnightsTabKingdom
            | LocalRedDotType.KnightsTabBoss;
        if (TownSubManager?.TabKnights is { } tab)
            tab.SetEnableNew(RedDotManager.GetActiveRedDot(KnightsTabs));
    }

    public void SetActiveBtnAdventureHotTimeTag()
    {
        if (TownSubManager?.go_btnAdventureHotTime is { } tag)
            tag.SetActive(RedDotManager.GetActiveRedDot(LocalRedDotType.CollectDungeonHotTime));
    }

    private void RefreshDimsAndTags()
    {
        foreach (var button in MainButtons?.Values.ToList() ?? [])
            button.SetBtnDimAndEventTag();

        foreach (var button in SubButtons?.Values.ToList() ?? [])
            button.SetBtnDimAndEventTag();
    }
}

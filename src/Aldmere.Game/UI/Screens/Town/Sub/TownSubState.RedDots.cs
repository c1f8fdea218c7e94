/*
 * Keeps the marks, dims and tags of the town's buttons in step with the game. A static table leads
 * from an event's name to a main button and, for some, a sub button; RefreshRedDotOf looks the
 * name up and has both marks set from RedDotManager. The knights tab and the hot-time tag stand
 * outside the table and ask by LocalRedDotType flags instead. Buttons come from MainButtons and
 * SubButtons, which are null until the panel has such buttons; an update that arrives before then
 * is dropped, not kept for later.
 */
using Main = Aldmere.TownMainButton.ButtonType;
using Sub = Aldmere.TownSubButton.ButtonType;

namespace Aldmere;

// Which buttons each red-dot event concerns; the value itself is asked of the red dots at that moment.
public sealed partial class TownSubState
{
    /// <summary>
    /// Shared by all instances and built once. A null Sub means that the event concerns the main
    /// button alone.
    /// </summary>
    private static readonly Dictionary<string, (Main Main, Sub? Sub)> RedDotEvents = BuildRedDotEvents();

    private static Dictionary<string, (Main, Sub?)> BuildRedDotEvents()
    {
        // Entries are written through the indexer, so a name listed twice would not throw: the
        // later pair would silently replace the earlier one.
        var table = new Dictionary<string, (Main, Sub?)>();
        Add(
            (Main.EQUIP, null),
            "SetRedDotEQUIP",
            "SetRedDotNewEquipItem",
            "SetRedDotNewCardItem",
            "SetRedDotNewCostumeItem"
        );
        Add((Main.SKILL, Sub.SKILL), "SetRedDotSKILL", "SetRedDotSkillUpgradeAvailable");
        Add((Main.SHOP, Sub.SHOP), "SetRedDotSHOP", "SetRedDotFREE_CARD_GACHA");
        Add(
            (Main.MAIL, Sub.MAIL),
            "SetRedDotMAIL",
            "SetRedDotUSER_MAIL",
            "SetRedDotSHOP_MAIL",
            "SetRedDotFRIEND_GIFT_MAIL",
            "SetRedDotTRADE_MAIL",
            "SetRedDotNFT_MAIL"
        );
        Add(
            (Main.GUILD, null),
            "SetRedDotGUILD",
            "SetRedDotGUILD_EMBLEM_AUCTION_REWARD",
            "SetRedDotGUILD_TREE_DAILY_REWARD",
            "SetRedDotGUILD_TREE_GIVE_LOVE"
        );
        // Several causes share one mark. Whichever of these arrives, the question to RedDotManager
        // is for the whole chat button, so one cause ending does not by itself clear the mark.
        Add(
            (Main.Chat, Sub.CHAT),
            "SetRedDotMsgChat",
            "SetRedDotMsg_NewWhisper",
            "SetRedDotMsg_NewParty",
            "SetRedDotMsg_NewChannel",
            "SetRedDotMsg_NewGuild"
        );
        Add(
            (Main.CHALLENGE, Sub.CHALLENGE),
            "SetRedDotCHALLENGE",
            "SetRedDotTownMainBtnChallenge",
            "SetRedDotRemainEpisodeReward",
            "SetRedDotRemainTowerFreeTicket",
            "SetRedDotRemainWorldBossFreeTicket",
            "SetRedDotRemainCollectables",
            "SetRedDotWORLD_BOSS_SEASON_REWARD",
            "SetRedDotPVP_SEASON_REWARD"
        );
        Add(
            (Main.EVENT, Sub.EVENT),
            "SetRedDotEVENT",
            "SetRedDotNORMAL_LEVELUP_EVENT_REWARD",
            "SetRedDotDAILY_STAMP_EVENT_REWARD",
            "SetRedDotWEEKEND_STAMP_EVENT_REWARD",
            "SetRedDotROULETTE_EVENT_REWARD",
            "SetRedDotTOTAL_LV_10_HERO_S1_REWARD",
            "SetRedDotTOTAL_LV_10_HERO_S2_REWARD",
            "SetRedDotTOTAL_LV_10_HERO_S3_REWARD",
            "SetRedDotBuyGuildDungeonCostume",
            "SetRedDotPetCraft",
            "SetRedDotMainEventCraft"
        );
        Add(
            (Main.ADVENTURER, null),
            "SetRedDotADVENTURER",
            "SetRedDotAdvrPassSeason",
            "SetRedDotAdvrPassLevel",
            "SetRedDotAdvrPassScenario",
            "SetRedDotAdvrPassPreSeason",
            "SetRedDotAdvrPassSeasonNFT",
            "SetRedDotAdvrPassPrevSeasonNFT"
        );
        Add((Main.OPEN_TICKET_STALL, null), "SetRedDotOPEN_TICKET_STALL", "SetRedDotSTREETSTALL_ALBA_REFRESH");
        Add((Main.OPEN_MERCHANT_STALL, null), "SetRedDotOPEN_MERCHANT_STALL", "SetRedDotSTREETSTALL_MERCHANT_REFRESH");
        Add((Main.MISSION, Sub.MISSION), "SetRedDotMISSION", "SetRedDotRemainMissionReward");
        Add((Main.FRIEND, Sub.FRIEND), "SetRedDotFRIEND", "SetRedDotFRIEND_REQUEST_RECEIVED");
        Add((Main.QUEST, Sub.QUEST), "SetRedDotQUEST", "SetRedDotDUMMY_QUEST_FINISHED");
        Add((Main.PAVO_WALLET, null), "SetRedDotPAVO_WALLET", "SetRedDotPavoWallet");
        // The lookup takes the whole name, so this one works without the "SetRedDot" prefix of the
        // others.
        table["RefreshRedDotVIP"] = (Main.VIP, null);
        return table;

        void Add((Main, Sub?) buttons, params string[] events)
        {
            foreach (var name in events)
                table[name] = buttons;
        }
    }

    /// <summary>
    /// Returns true for a name in the table even when no button is there to mark, which keeps
    /// OnEvent from trying its other handlers. "SetRedDotUSER_MAIL" refreshes the mail button in
    /// both menus, "SetRedDotEQUIP" only the main one.
    /// </summary>
    private bool RefreshRedDotOf(string msg)
    {
        if (!RedDotEvents.TryGetValue(msg, out var buttons))
            return false;

        SetActiveMainRedDot(buttons.Main);
        if (buttons.Sub is { } sub)
            SetActiveSubRedDot(sub);

        return true;
    }

    /// <summary>
    /// A type with no button on the panel is passed over, and RedDotManager is then not asked.
    /// </summary>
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

    /// <summary>
    /// The caller decides the value here; RedDotManager is not consulted, so a wrong value stays
    /// until the next message.
    /// </summary>
    public void SetActiveMainAttributeNoti(Main type, bool active) =>
        MainButtons?.GetValueOrDefault(type)?.ChangeAttributeNotiActive(active);

    public void SetActiveSubButtonDim(Sub type, bool dim) => SubButtons?.GetValueOrDefault(type)?.ChangeDim(dim);

    public void SetActiveBtnKnightsRedDot()
    {
        // The flags are joined into one value and asked in a single call, so the tab's mark does
        // not depend on which tab's event came last. A new knights tab with a mark needs its flag
        // here and its event name in HandlePanelEvent.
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
        // The loop runs over a copy, so a change to the dictionary during a button's update could
        // not break the enumeration. A null dictionary becomes an empty list.
        foreach (var button in MainButtons?.Values.ToList() ?? [])
            button.SetBtnDimAndEventTag();

        foreach (var button in SubButtons?.Values.ToList() ?? [])
            button.SetBtnDimAndEventTag();
    }
}

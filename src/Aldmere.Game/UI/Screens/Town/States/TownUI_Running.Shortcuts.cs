/*
 * Takes the player from a mission or quest condition to a screen where it can be worked on.
 * OnClickShortcut handles the first group of conditions and passes the rest to
 * OnClickOtherShortcut, which ignores those it does not know. A screen is reached by setting a
 * popup, by sending an event message, through the shop manager, or by a network request. Content
 * of the challenge map goes through OpenChallengeMapWith.
 */
using static Aldmere.eCONDITION;
using InvenTab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// Mission and quest screens offer a way to where their condition is met.
public partial class TownUI_Running
{
    /// <summary>
    /// The key of the row in the PvP info table whose entry level OpenPvPShortcut reads.
    /// </summary>
    private const int PvPInfoKey = 1;
    private const string CloseWhenPopupClosed = "CloseWhenPopupClosed";

    /// <summary>Opens the screen where a condition can be worked on; conditions with no such screen do nothing.</summary>
    public void OnClickShortcut(eCONDITION condition)
    {
        switch (condition)
        {
            case CHAPTER_CLEAR_COUNT or BOSS_MONSTER_KILL or LEVEL_UP or APPEAL_BOARD_EXTEND_CHAPTER_PROGRES:
            // Range cases compare the numeric values of eCONDITION, both ends included. Adding or
            // moving members of that enum can therefore change what a range catches, here and in
            // the ranges below.
            case >= CHAPTER_CLEAR_1_3 and <= CHAPTER_CLEAR_3_10:
            case >= CHAPTER_CLEAR_4_10 and <= CHAPTER_CLEAR_10_10:
                SetPopup(typeof(ChapterMapState), UIManager.Instance.GetReserveStateParam);
                break;
            case CARD_UPGRADE:
                SetPopup(typeof(EquipStrengthenState), InvenTab.CardEquip);
                break;
            case CARD_EVOLUTION:
                // The extra null argument is what sets this apart from CARD_UPGRADE, so it must
                // not be dropped as needless.
                SetPopup(typeof(EquipStrengthenState), InvenTab.CardEquip, null);
                break;
            case DAY_MISSION_CLEAR_COUNT:
                // No screen is opened here: the message asks for the daily tab of the mission
                // screen, which is one of the places shortcuts are offered from.
                UIStateManager.SendEventMessage("OnClickMissionTabDaily");
                break;
            case >= CARD_FIRE_GET and <= CARD_WIND_GET:
            case CARD_GACHA_GROUP or PLAY_RAID or CARD_ALL_GET or CARD_GACHA:
            // Card conditions share this case with the raid ones, so they too lead to the raid
            // entry of the challenge map.
            case >= RAID1_EASY_CLEAR and <= RAID8_NORMAL_CLEAR:
                OpenChallengeMapWith("OnClickRaid");
                break;
            case PLAY_TOWER_OF_CHALLENGE:
                OpenChallengeMapWith("OnClickChallengeTower");
                break;
            case >= PLAY_PVP_ALL and <= PLAY_PVP_3VS3:
                OpenPvPShortcut();
                break;
            case GUILD_DONATION or GUILD_TREE_DONATION:
                UIStateManager.SendEventMessage("REQ_GuildState");
                break;
            case EQUIP_ITEM_GACHA_GROUP or EQUIP_ITEM_GACHA:
                ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.Equip, -1);
                break;
            case ITEM_DISMANTLE or FOOD_BUFF_EAT:
                SetPopup(typeof(InventoryState), InvenTab.ItemEquip);
                break;
            default:
                OnClickOtherShortcut(condition);
                break;
        }
    }

    private void OnClickOtherShortcut(eCONDITION condition)
    {
        var network = NetworkManager.Instance;
        switch (condition)
        {
            case ITEM_CRAFT:
                UIStateManager.SendEventMessage("OpenCraftPanel");
                break;
            case FOOD_BUFF_CRAFT:
                // The panel is asked for first, because the tab message is about a tab of that
                // panel.
                UIStateManager.SendEventMessage("OpenCraftPanel");
                UIStateManager.SendEventMessage("OnClickCraftTabFood");
                break;
            case DAY_DUNGEON_CLEAR:
                OpenChallengeMapWith("OnClickDailyDungeon");
                break;
            case >= COLLECTION_DUNGEON_PVP and <= COLLECTION_DUNGEON_OBJECT:
                OpenChallengeMapWith("OnClickCollect");
                break;
            case ACCUMULATE_SPEND_MIREL or ACCUMULATE_SPEND_RUBY:
                ShopStateManager.Instance.OpenShopConsumable();
                break;
            case FRIEND_GIFT_SEND:
                // Only the request is sent from here. FRIEND_MAKE below differs just in the list
                // it asks for, Recommend in place of Friend.
                network
                    .RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, false, FriendType.Friend)
                    .WrapNetworkErrors();
                break;
            case FRIEND_MAKE:
                network
                    .RequestFriendList(eFRIEND_LIST_CALLING_PLACE.BATTLE, false, FriendType.Recommend)
                    .WrapNetworkErrors();
                break;
            case WORLDBOSS_PLAY:
                OpenChallengeMapWith("OnClickWorldBossDungeon");
                break;
            case GUILD_JOIN:
                network.RequestGuildState(false, false, 0).WrapNetworkErrors();
                break;
            case SKILLLEVEL_UP:
                UIStateManager.SendEventMessage("OpenSkillPanel");
                break;
            case ITEM_ENFORCE_CRAFT:
                OpenRecommendedStrengthen();
                break;
            case PREMINTING:
                // The inventory opens in either case; the item's popup follows only when there is
                // a piece of equipment to recommend.
                UIStateManager.SendEventMessage("OpenInventory");
                if (VData.Instance.AvatarInvenMng.GetRecommendedPremintableEquipment() is { } premintable)
                    UIStateManager.SendEventMessage("OpenItemDescPopupAndPremint", premintable);
                break;
        }
    }

    /// <summary>
    /// With a recommended item the strengthen screen is given its tab and the item; without one it
    /// is opened with no parameters and left to its own start.
    /// </summary>
    private static void OpenRecommendedStrengthen()
    {
        if (VData.Instance.AvatarInvenMng.GetRecommendedStrengthenableEquipment() is { } item)
            UIStateManager.SendEventMessage("OpenEquipStrengthen", InvenTab.ItemEquip, item);
        else
            UIStateManager.SendEventMessage("OpenEquipStrengthen");
    }

    private void OpenPvPShortcut()
    {
        // A missing row counts as level 0, which bars nobody.
        var entryLevel = PvpInfoDataManager.Instance.Get(PvPInfoKey)?.enter_Need_Lv ?? 0;
        // With an entry level of 10, a hero of level 9 is sent to the PvP entry on the challenge
        // map, and one of level 10 goes on to the lobby.
        if (VData.Instance.UserData.GetActor().level < entryLevel)
            OpenChallengeMapWith("OnClickPvP");
        else
            UIStateManager.SendEventMessage("OpenChallengMapPopup", typeof(PvPLobbyState));
    }

    /// <summary>The challenge map, told to close with the content that it is asked to open.</summary>
    private void OpenChallengeMapWith(string contentEvent)
    {
        // The order matters: the map must be there before it can be marked, and marked before the
        // message opens content on it. If SetPopup gives no map the mark is skipped, but the
        // message is still sent.
        var map = SetPopup(typeof(ChallengeModeSelectState));
        map?.AddKeyParams(new KeyValuePair<string, object?>(CloseWhenPopupClosed, true));
        UIStateManager.SendEventMessage(contentEvent);
    }
}

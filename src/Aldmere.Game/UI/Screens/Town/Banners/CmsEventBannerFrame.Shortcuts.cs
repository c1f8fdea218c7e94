/*
 * MoveByBanner turns a banner's shortcut into one action: an event for the UI states, a call to
 * the shop's manager, or a network request. The carousel calls it when a banner is tapped, and
 * being static it needs no frame. The guild and quest shortcuts have helpers because their target
 * depends on the player's data.
 */
namespace Aldmere;

// Where a banner leads: a screen of the game, by the banner's shortcut.
public sealed partial class CmsEventBannerFrame
{
    public static void MoveByBanner(eUI_ID shortcut)
    {
        // There is no default case, so a shortcut that is not listed does nothing. The value comes
        // from a cast of a number in the banner's data, so such values can occur.
        switch (shortcut)
        {
            case eUI_ID.CARD_TAP:
                Send("OpenInventory", InvenPanelManager.TapState.CardEquip);
                break;
            case eUI_ID.EQUIP_TAP:
                Send("OpenInventory");
                break;
            case eUI_ID.GUILD_TAP:
                OpenGuild();
                break;
            case eUI_ID.MISSION_TAP:
                // Missions and quests both ask for the episode information first. Only quests pass
                // a callback, because OpenQuestWithRewards has to read the episodes after that
                // information is in.
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, null);
                break;
            case eUI_ID.QUEST_TAP:
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, OpenQuestWithRewards);
                break;
            case eUI_ID.ADVENTURE:
                Send("OpenChaptermap", UIManager.Instance.GetReserveStateParam);
                break;
            case eUI_ID.CHALLENGE:
                Send("OpenChallengMapPopup");
                break;
            case eUI_ID.SKILL_TAP:
                Send("OpenSkillPanel");
                break;
            case eUI_ID.SHOP_RECOMMAND:
                ShopStateManager.Instance.OpenShopPackage();
                break;
            case eUI_ID.SHOP_CARD:
                ShopStateManager.Instance.OpenShopCard();
                break;
            case eUI_ID.SHOP_ITEM:
                ShopStateManager.Instance.OpenShopEquipItem();
                break;
            case eUI_ID.SHOP_CONSUMABLE:
                ShopStateManager.Instance.OpenShopConsumable();
                break;
            case eUI_ID.SHOP_COSTUME:
                ShopStateManager.Instance.OpenShopCostume();
                break;
            case eUI_ID.SHOP_RUBY:
                ShopStateManager.Instance.OpenShopRuby();
                break;
            case eUI_ID.CRAFT:
                Send("OpenCraftPanel");
                break;
            case eUI_ID.MAIL:
                Send("OpenMail");
                break;
            case eUI_ID.NOTICE:
                Send("OpenNoticePopup", false);
                break;
        }
    }

    /// <summary>
    /// Passes the extra arguments on as the event's parameters; with none given the event gets an
    /// empty array.
    /// </summary>
    private static void Send(string msg, params object?[] ps) => UIStateManager.SendEventMessage(msg, ps);

    /// <summary>
    /// Opens no screen directly: a guild member asks for the donation state, anyone else for the
    /// guild state, and neither call is awaited.
    /// </summary>
    private static void OpenGuild()
    {
        if (VData.Instance.UserData.GetActor().IsGuild)
            NetworkManager.Instance.RequestGuildMemberDonateState(0).WrapNetworkErrors();
        else
            NetworkManager.Instance.RequestGuildState(false, false, 0).WrapNetworkErrors();
    }

    /// <summary>The quests of an episode with a reward waiting, else of the last open episode.</summary>
    private static void OpenQuestWithRewards()
    {
        var episodes = VData.Instance.EpisodeMng;
        var episode = episodes.GetQuestDoneEpisodeIndex();
        // An index below 1 means no episode has a reward waiting. If the first call gives 0 and
        // the last open episode is 4, the quests of episode 4 are shown.
        if (episode < 1)
            episode = episodes.GetLastOpenEpisodeIndex();

        // The event goes out even when the episode is not found, then without a quest list.
        Send("OpenQuest", episodes.GetEpisode(episode)?.QuestList);
    }
}

using Shortcut = Aldmere.eSHORTCUTS_ACQUIRE_ITEM;

namespace Aldmere;

/// <summary>The ways to where an item is got: which the item's path names, and what taking one opens.</summary>
public static class AcquireShortcuts
{
    private const int LastShortcut = (int)Shortcut.SHOP;

    private const int NoKnightsText = 100101010;

    /// <summary>
    /// Opens or closes an item's list of sources, filled with one entry per shortcut. The sources lead through the
    /// knights, so without them the list stays shut and an alert says why.
    /// </summary>
    public static void ToggleList(
        GameObject? popup,
        ScrollView? scrollView,
        WrapList? wrapContent,
        int count,
        Action<GameObject, int, int> fillEntry
    )
    {
        if (!KnightsData.CanEnter || TutorialManager.Instance.IsPendingKnightsTutorial())
        {
            UIManager.Instance.AlertPopupState(NoKnightsText.ToText());
            return;
        }

        if (popup is null || wrapContent is null)
            return;

        popup.SetActive(!popup.ActiveSelf);
        if (!popup.ActiveSelf)
            return;

        wrapContent.MinIndex = 0;
        wrapContent.MaxIndex = count - 1;
        wrapContent.OnInitializeItem = fillEntry;
        WidgetUtility.ResetWrapContent(scrollView, wrapContent);
    }

    /// <summary>Every shortcut whose bit the path sets, the lowest bit being the scenario.</summary>
    public static IEnumerable<Shortcut> Of(int acquirePath) =>
        Enumerable
            .Range(0, LastShortcut)
            .Where(bit => (acquirePath & (1 << bit)) != 0)
            .Select(bit => (Shortcut)(bit + 1));

    /// <summary>Shortcuts lead out of the town's screens, so they are offered there and not over a room.</summary>
    public static bool setActiveShortcutBtn(int acquirePath)
    {
        if (acquirePath < 1 || UIManager.Instance.GetCurrentScene != SCENE_ORDER.TOWN)
            return false;

        var top = UIStateManager.Instance.GetCurState()?.Popup;
        if (top?.PreState is PvPRoomState)
            return false;

        return top?.PreState?.Popup is not RaidInRoomState;
    }

    public static void Run(Shortcut shortcut, int itemId)
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        switch (shortcut)
        {
            case Shortcut.SCENARIO:
                Send("OpenChaptermap", UIManager.Instance.GetReserveStateParam);
                break;
            case Shortcut.CRAFT:
                Send("OpenCraftPanel");
                break;
            case Shortcut.TOWER:
                OnChallengeMap("OnClickChallengeTower");
                break;
            case Shortcut.DAILY:
                OnChallengeMap("OnClickDailyDungeon");
                break;
            case Shortcut.RAID:
                OnChallengeMap("OnClickRaid");
                break;
            case Shortcut.PVP:
                OnChallengeMap("OnClickPvP");
                break;
            case Shortcut.GUILD:
                Send("REQ_GuildState");
                break;
            case Shortcut.WORLDBOSS:
                OnChallengeMap("OnClickWorldBossDungeon");
                break;
            case Shortcut.COLLECTION_DUNGEON:
                OnChallengeMap("OnClickCollect");
                break;
            case Shortcut.KINGDOM:
                Send("OpenKnights");
                break;
            case Shortcut.EXTRACTION:
                Send("OpenInventory");
                break;
            case Shortcut.MISSION:
                Send("OpenMission");
                break;
            case Shortcut.QUEST:
                EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, OpenQuest);
                break;
            case Shortcut.SHOP:
                ShopStateManager.Instance.OpenShopByItemId(itemId);
                break;
        }
    }

    private static void Send(string name, params object?[] parameters) =>
        UIStateManager.SendEventMessage(name, parameters);

    private static void OnChallengeMap(string contentEvent)
    {
        Send("OpenChallengMapPopup");
        Send(contentEvent);
    }

    /// <summary>Opens the quests of the episode picked last, else of one with rewards waiting, else the last open.</summary>
    private static void OpenQuest()
    {
        var episodes = VData.Instance.EpisodeMng;
        var selected = QuestStateManager.Instance.GetSelectedQuestInfo();
        var (episode, quest) = selected is { Length: >= 2 } ? (selected[0], selected[1]) : (0, 0);
        if (episode < 1)
            episode = episodes.GetQuestDoneEpisodeIndex();

        if (episode < 1)
            episode = episodes.GetLastOpenEpisodeIndex();

        Send("OpenQuest", episodes.GetEpisode(episode)?.QuestList, quest);
    }
}

namespace Aldmere;

/// <summary>
/// The knights screen over the town: it makes the knights panel, keeps an editing copy of the group and the hero
/// picked up to place, and answers every event of the panel's tabs and of the knights replies. Changes touch the copy
/// only, until the player applies them and the server takes them.
/// </summary>
public sealed partial class KnightsState : HeldViewState
{
    public const string Template = "/Town/Knights/KnightsPanel";
    private const int TitleText = 51000004;

    public KnightsManager? KnightsMng { get; private set; }

    private Knights_Info? Info => KnightsMng?.InfoFrame;

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj is null)
            CreatePanel();

        SetTitle();
        SetTopMenu(eSUB_MENU_TYPE.KNIGHTS);
    }

    /// <summary>
    /// Back in front, with what stood over it closed, the screen shows the knights tutorial's hint again, which waited
    /// while it was covered.
    /// </summary>
    public override void OnActive()
    {
        base.OnActive();
        SetTitle();
        var onBoss = KnightsMng?.TabMode == KnightsManager.KnightsState.BOSS;
        SetTopMenu(onBoss ? eSUB_MENU_TYPE.KNIGHTS_RAID : eSUB_MENU_TYPE.KNIGHTS);
        if (Popup is null && TutorialManager.IsValid())
            TutorialManager.Instance.TryRunKnightsTutorial().Forget();
    }

    /// <summary>
    /// Covered by another screen, the knights screen closes its own popups, and the knights tutorial's hint steps aside
    /// rather than hold the screen on top under its cover; it comes back with the knights screen.
    /// </summary>
    public override void OnInactive()
    {
        base.OnInactive();
        RemoveAllPopup();
        if (TutorialManager.IsValid() && TutorialManager.Instance.IsKnightsHintShown)
            TutorialManager.Instance.CloseKnightsTutorialPanel();
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        KnightsMng = null;
        if (TownSubManager.IsValid())
            TownSubManager.Instance.UpdateAppealBoard();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (KnightsMng is not { } host || Info is not { } info)
            return;

        if (!OnScreenEvent(msg, host, info) && !OnTabEvent(msg, host))
            OnGroupEvent(msg, host, info);
    }

    private void CreatePanel()
    {
        KnightsMng = CreateUI<KnightsManager>(Template, UIManager.Instance.PanelVell1);
        StateObj = KnightsMng?.GameObject;
        if (KnightsMng is null)
            return;

        if (KnightsData.GetGroup.KingdomRequestState == KnightsData.Group.RequestState.ReadyToFinish)
        {
            KnightsMng.RefreshInfoTabModifyDim(true);
            KnightsMng.Init(KnightsManager.KnightsState.SEARCH);
            KnightsMng.UpdateRemainTime();
        }
        else
            KnightsMng.Init(KnightsManager.KnightsState.INFO);

        UIStateManager.SendEventMessage("InitCharacterList");
    }

    /// <summary>The panel, its rosters and the replies that renew what it shows.</summary>
    private bool OnScreenEvent(EventMessage msg, KnightsManager host, Knights_Info info)
    {
        switch (msg.Msg)
        {
            case "InitCharacterList":
                info.SetMyCharacterList();
                info.SetFriendCharacterList();
                info.SetAICharacterList();
                info.InitCharacterList(true);
                return true;
            case "InitMyCharacterList":
                info.SetMyCharacterList();
                return true;
            case "RefreshKnightsPanel":
                host.Init(host.TabMode);
                return true;
            case "RefreshCurInfoFrame":
                RefreshCurInfoFrame(host, info);
                return true;
            case "RefreshDummyGroup":
                curSelectData = null;
                dummyGroup = new KnightsData.Group(KnightsData.GetGroup);
                return true;
            case "KnightsInfoListInitSelectMode":
                ClearSavedGroup(host, info, msg.Param<bool>(0));
                return true;
            case "KnightsInfoTabSelect":
                PutBackSelection(info);
                info.SetEquipSlot(dummyGroup, KnightsEquipSlotMode.NONE);
                info.SetInfoRedDot(dummyGroup);
                info.SetKnightsInfoTab(info.curInfoTab, true);
                return true;
            case "FriendEmployedSomeone":
                info.UpdateFriendEmployed(msg.Param<int>(0));
                return true;
            case "EnableAutoEquip":
                info.EnableAutoEquip(msg.Param<bool>(0));
                return true;
            case "RunKnightsTutorial_OnKnightsPanel":
                host.RunTutorial();
                return true;
            case "SetRedDotKnightsTabInfo"
            or "SetRedDotKnightsTabShare"
            or "SetRedDotKnightsTabKingdom"
            or "SetRedDotKnightsTabBoss":
                host.SetRedDot();
                return true;
            case "OpenKnightsUpgradePopup":
                AddPopup(typeof(KnightsGreadUpPopupState));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The saved group's heroes are marked in the rosters, and the tab is drawn anew from the saved group.</summary>
    private void RefreshCurInfoFrame(KnightsManager host, Knights_Info info)
    {
        curSelectData?.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE, false);
        var saved = KnightsData.GetGroup;
        foreach (var member in saved.GetMember().OfType<KnightsInvenData>())
            info.GetKnightsData(member.cid, member.tabType)?.SetMode(eKNIGHTS_INVEN_SLOT_MODE.EQUIP, false);

        saved.SetGroupBuffByMember();
        info.Init(saved);
        host.RefreshInfoTabModifyDim(true);
        host.UpdateRemainTime();
    }

    /// <summary>The group is gone on the client (its share ended, or the server kept another): the tab starts afresh.</summary>
    private static void ClearSavedGroup(KnightsManager host, Knights_Info info, bool reinit)
    {
        var saved = KnightsData.GetGroup;
        for (var place = 0; place < saved.GetMember().Length; place++)
            saved.GetMember()[place] = null;

        saved.GroupLevel = 0;
        info.InitSelectMode(true);
        if (reinit)
            host.Init(host.TabMode);
    }

    private static void SetTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    private static void SetTopMenu(eSUB_MENU_TYPE menu)
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(menu);
    }
}

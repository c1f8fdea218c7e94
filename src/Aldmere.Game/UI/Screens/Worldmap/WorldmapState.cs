/*
 * Shows the world map panel and keeps it in step with the screen's life. OnEnter creates the
 * panel, OnInactive lowers the depth of its Panel components, OnActive raises them back, and
 * OnExit drops the reference. OnEvent answers button clicks, title, chat and red-dot messages, and
 * does little while no panel is held. CurWorldIdx, DeltaChangeDepth and isChangedDepth carry the
 * chosen world and the depth shift from one call to the next.
 */
namespace Aldmere;

/// <summary>The world map over the chapter map: the episodes of one world, from which one is picked.</summary>
public sealed class WorldmapState : HeldViewState
{
    public const string Template = "/Town/Worldmap/WorldmapPanel";
    /// <summary>
    /// Shown by the hard mode button while EpisodeLock is non-zero, and by the MVP button on each
    /// click.
    /// </summary>
    private const int ModeLockedText = 51000401;

    /// <summary>
    /// True only between a lowering in OnInactive and the next OnActive or OnExit, so the panels
    /// are not shifted twice the same way.
    /// </summary>
    private bool isChangedDepth;

    /// <summary>
    /// Null before OnEnter and after OnExit, and also when CreateUI gives null, so users of it must
    /// check.
    /// </summary>
    public WorldmapManager? WorldmapMng { get; private set; }

    /// <summary>
    /// Kept from the last title message so that OnActive can send it again; while empty, nothing is
    /// resent.
    /// </summary>
    public string TitleStr { get; private set; } = "";

    /// <summary>
    /// Starts at -1; OnInactive sets it to the highest panel depth plus one, which OnActive adds
    /// back.
    /// </summary>
    public int DeltaChangeDepth { get; private set; } = -1;

    /// <summary>
    /// Written only by ChangeSelectMode, so it does not follow scrolling; OnEnter opens the panel
    /// at this index.
    /// </summary>
    public int CurWorldIdx { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            WorldmapMng = CreateUI<WorldmapManager>(Template, UIManager.Instance.PanelVell1, addChild: false);
            WorldmapMng?.Init(CurWorldIdx);
        }

        WorldmapMng?.SetEventCtrl();
        UIStateManager.SendEventMessage("SetBtnDimAndEventTag");
        SetShortcutMarks();
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.WORLDMAP);

        UIStateManager.SendEventMessage("OpenMiniChat");
    }

    public override void OnExit()
    {
        base.OnExit();
        WorldmapMng = null;
        // Cleared so that a later OnActive does not raise panels because of a lowering from before
        // the exit.
        isChangedDepth = false;
    }

    public override void OnActive()
    {
        base.OnActive();
        if (isChangedDepth)
            ShiftPanels(DeltaChangeDepth);

        isChangedDepth = false;
        UIStateManager.SendEventMessage("SetBtnDimAndEventTag");
        SetShortcutMarks();
        if (TitleStr.Length > 0)
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);

        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.WORLDMAP);

        UIStateManager.SendEventMessage("OpenMiniChat");
    }

    public override void OnInactive()
    {
        base.OnInactive();
        // A second OnInactive without an OnActive between would otherwise lower the panels again
        // and overwrite the stored shift.
        if (isChangedDepth || StateObj == null)
            return;

        var panels = StateObj.GetComponentsInChildren<Panel>(includeInactive: true);
        // Depths 3 and 5 give a shift of 6, so the panels move to -3 and -1 and keep their order.
        // The seed of -1 makes the shift 0 when there are no panels.
        DeltaChangeDepth = panels.Aggregate(-1, (highest, panel) => Math.Max(highest, panel.Depth)) + 1;
        ShiftPanels(-DeltaChangeDepth);
        isChangedDepth = true;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var view = WorldmapMng;
        switch (msg.Msg)
        {
            case "OnClickEpisodeBtn":
                // Looked up before the state removes itself; the id is 0 when no panel is held.
                var episode = view?.GetEpisodeID(msg.Param<int>(0)) ?? 0;
                SelfRemove(true);
                UIStateManager.SendEventMessage("ScrollPageToPage", episode);
                break;
            case "OnClickNormalMode":
                // Button names and levels differ by one step: the normal button selects EASY and
                // the hard button selects NORMAL.
                ChangeSelectMode(eSELECT_LEVEL.EASY);
                break;
            case "OnClickHardMode":
                if (BasisType.EpisodeLock.GetInt() != 0)
                    UIManager.Instance.AlertPopupState(ModeLockedText.ToText(eSTRING_TYPE.UI));
                else
                    ChangeSelectMode(eSELECT_LEVEL.NORMAL);
                break;
            case "OnClickMVPMode":
                UIManager.Instance.AlertPopupState(ModeLockedText.ToText(eSTRING_TYPE.UI));
                break;
            case "ScrollWorldPageNext":
                view?.OnClickScrollArrow(true);
                break;
            case "ScrollWorldPagePrev":
                view?.OnClickScrollArrow(false);
                break;
            case "SetTownModeWorldmapTitleText":
                TitleStr = msg.Param<string>(0) ?? "";
                UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
                break;
            case "OpenMiniChat":
                GameUtility.SetActive(view?.miniChat?.GameObject, true);
                view?.miniChat?.Renewal();
                break;
            case "CloseMiniChat":
                GameUtility.SetActive(view?.miniChat?.GameObject, false);
                break;
            case "SetBtnDimAndEventTag":
                view?.btn_Skill.SetBtnDimAndEventTag();
                break;
            case "SetRedDotSKILL" or "SetRedDotSkillUpgradeAvailable":
            case "SetRedDotEQUIP" or "SetRedDotNewEquipItem" or "SetRedDotNewCostumeItem" or "SetRedDotNewCardItem":
            case "SetRedDotSHOP" or "SetRedDotFREE_CARD_GACHA":
                // Whichever of these messages arrives, all three shortcut marks are read again.
                SetShortcutMarks();
                break;
        }
    }

    /// <summary>Shows the same world in another difficulty.</summary>
    private void ChangeSelectMode(eSELECT_LEVEL select)
    {
        // Set before the panel check, so the level changes even with no panel to reload.
        VData.Instance.EpisodeMng.SelectLevel = select;
        if (WorldmapMng is not { } view)
            return;

        // Read from the panel first, because Init with the older stored index could jump away from
        // the world on view.
        CurWorldIdx = view.GetWorldMapIdx();
        view.Init(CurWorldIdx);
    }

    private void SetShortcutMarks()
    {
        if (WorldmapMng is not { } view)
            return;

        view.btn_Skill.ChangeNewIconActive(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SKILL));
        view.btn_Equip.ChangeNewIconActive(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.EQUIP));
        view.btn_Shop.ChangeNewIconActive(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SHOP));
    }

    private void ShiftPanels(int change)
    {
        // Inactive panels are included so they keep their place among the others; without a
        // StateObj the loop runs over an empty list.
        foreach (var panel in StateObj?.GetComponentsInChildren<Panel>(includeInactive: true) ?? [])
            panel.Depth += change;
    }
}

using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The strengthening side of the strengthening screen: the tabs of the gear (strengthen, inherit) and of the cards
/// (strengthen, evolve), the panel of the tab on show, and the effect that plays a gear upgrade's result.
/// </summary>
public partial class EquipStrengthenManager : Behaviour
{
    /// <summary>Our own English line for the inheritance tab, which has nothing to show yet.</summary>
    public const int InheritanceNotReadyText = 703001;

    [Bind]
    public GameObject ItemPanel = null!;

    [Bind]
    public GameObject CardPanel = null!;

    [Bind]
    public EquipStrengthenItemPanel? equipStrengthenItemPanel;

    [Bind]
    public EquipFactorialItemPanel? equipFactorialItemPanel;

    [Bind]
    public CardUpgradePopup? equipStrengthenCardPanel;

    [Bind]
    public CardEvolutionPopup? equipEvolutionCardPanel;

    [Bind]
    public UICommonTabNewWithMultiText? ItemStrengthTab;

    [Bind]
    public UICommonTabNewWithMultiText? ItemFactorialTab;

    [Bind]
    public UICommonTabNewWithMultiText? CardStrengthTab;

    [Bind]
    public UICommonTabNewWithMultiText? CardEvolutionTab;

    /// <summary>A clear cover over the screen while a result effect plays.</summary>
    [Bind]
    public GameObject? go_EffTransparentDim;

    /// <summary>The bag's tab that the last <see cref="Init"/> was given.</summary>
    public Tab TabMode { get; set; }

    public StrengthState strengthState { get; set; }

    public void Init(Tab tab)
    {
        TabMode = tab;
        setParentPanel(tab, StrengthState.NONE);
        setLeftTab(tab, StrengthState.NONE);
        setSubPanel(tab, StrengthState.NONE);
        GameUtility.SetActive(go_EffTransparentDim, false);
    }

    /// <summary>The gear's tab group or the cards', by the bag's tab when one is given, else by the panel asked for.</summary>
    public void setParentPanel(Tab invenTapMode, StrengthState strengthTapMode)
    {
        if (invenTapMode != Tab.None)
        {
            GameUtility.SetActive(ItemPanel, invenTapMode == Tab.ItemEquip);
            GameUtility.SetActive(CardPanel, invenTapMode == Tab.CardEquip);
            return;
        }

        if (strengthTapMode == StrengthState.NONE)
            return;

        GameUtility.SetActive(ItemPanel, IsItemState(strengthTapMode));
        GameUtility.SetActive(CardPanel, !IsItemState(strengthTapMode));
    }

    /// <summary>The bag's tab selects its group's first tab; without one, the tab of the panel asked for.</summary>
    public void setLeftTab(Tab invenTapMode, StrengthState strengthTapMode)
    {
        switch (invenTapMode)
        {
            case Tab.CardEquip:
                CardStrengthTab?.SetEnable(true);
                CardEvolutionTab?.SetEnable(false);
                return;
            case Tab.ItemEquip:
                ItemStrengthTab?.SetEnable(true);
                ItemFactorialTab?.SetEnable(false);
                return;
            case not Tab.None:
                return;
        }

        ItemStrengthTab?.SetEnable(strengthTapMode == StrengthState.ITEMSTRENGTH);
        ItemFactorialTab?.SetEnable(strengthTapMode == StrengthState.ITEMFACTORIAL);
        CardStrengthTab?.SetEnable(strengthTapMode == StrengthState.CARDSTRENGTH);
        CardEvolutionTab?.SetEnable(strengthTapMode == StrengthState.CARDEVOLUTION);
    }

    /// <summary>Shows the panel of the tab and empties it; the inheritance tab only says that it is not ready.</summary>
    public void setSubPanel(Tab invenTapMode, StrengthState strengthTapMode)
    {
        switch (invenTapMode)
        {
            case Tab.CardEquip:
                ShowPanels(StrengthState.CARDSTRENGTH);
                UIStateManager.SendEventMessage("EquipStrengthCardUnInit");
                return;
            case Tab.ItemEquip:
                ShowPanels(StrengthState.ITEMSTRENGTH);
                UIStateManager.SendEventMessage("EquipStrengthItemUnInit");
                UIStateManager.SendEventMessage("RefreshItemInvenList");
                return;
            case not Tab.None:
                return;
        }

        if (strengthTapMode is StrengthState.NONE or StrengthState.ITEMFACTORIAL)
        {
            ItemStrengthTab?.SetEnable(true);
            ItemFactorialTab?.SetEnable(false);
            UIManager.Instance.AlertPopupState(InheritanceNotReadyText.ToText(eSTRING_TYPE.UI));
            return;
        }

        ShowPanels(strengthTapMode);
        switch (strengthTapMode)
        {
            case StrengthState.CARDEVOLUTION:
                UIStateManager.SendEventMessage("EquipEvolutionCardUnInit");
                break;
            case StrengthState.CARDSTRENGTH:
                UIStateManager.SendEventMessage("EquipStrengthCardUnInit");
                break;
            case StrengthState.ITEMSTRENGTH:
                UIStateManager.SendEventMessage("EquipStrengthItemUnInit");
                UIStateManager.SendEventMessage("RefreshItemInvenList");
                break;
        }
    }

    private void ShowPanels(StrengthState shown)
    {
        strengthState = shown;
        GameUtility.SetActive(equipStrengthenItemPanel.OrNull()?.GameObject, shown == StrengthState.ITEMSTRENGTH);
        GameUtility.SetActive(equipFactorialItemPanel.OrNull()?.GameObject, false);
        GameUtility.SetActive(equipStrengthenCardPanel.OrNull()?.GameObject, shown == StrengthState.CARDSTRENGTH);
        GameUtility.SetActive(equipEvolutionCardPanel.OrNull()?.GameObject, shown == StrengthState.CARDEVOLUTION);
    }

    /// <summary>Whether a side of the screen works on gear: strengthening it or passing its level on.</summary>
    public static bool IsItemState(StrengthState state) =>
        state is StrengthState.ITEMSTRENGTH or StrengthState.ITEMFACTORIAL;
}

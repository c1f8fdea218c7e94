using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The strengthening screen over the town: the bag's items or cards at the right, and at the left the panel that
/// strengthens gear, or strengthens or evolves a card. Opened with the bag's tab (the card tab opens the card side)
/// and, when one is given, the item or card to begin with.
/// </summary>
public sealed partial class EquipStrengthenState : UISubState_Base
{
    public const string Template = "/Town/EquipStrengthen/EquipStrengthenPanel";
    private const int TitleText = 50066;

    public GameObject? StateObj { get; private set; }

    public InvenPanelManager? InvenMng { get; private set; }

    public EquipStrengthenManager? EquipStrengthMng { get; private set; }

    /// <summary>The card chosen for evolution; an evolution's result takes its place.</summary>
    public ItemCard? EvolutionSelectCard { get; private set; }

    /// <summary>The card that the last evolution made.</summary>
    public ItemCard? EvolutionCard { get; private set; }

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            CreateView();

        OpenTab(GetParam<Tab?>(0));
        if (HasParam(1))
            ChooseTarget(StateParams![1]);

        ShowTitle();
    }

    private void CreateView()
    {
        EquipStrengthMng = CreateUI<EquipStrengthenManager>(Template, UIManager.Instance.PanelVell1, addChild: false);
        StateObj = UIObj;
        InvenMng = StateObj?.GetComponentInChildren<InvenPanelManager>(true);
    }

    private void OpenTab(Tab? tab)
    {
        if (tab is { } given)
        {
            UIStateManager.SendEventMessage(
                given == Tab.CardEquip ? "OnClickInventoryTabCard" : "OnClickInventoryTabItem"
            );
            return;
        }

        InvenMng?.Init(Tab.ItemEquip, true);
        EquipStrengthMng?.Init(Tab.ItemEquip);
    }

    /// <summary>An item goes to its strengthening; a card below the top level to strengthening, else to evolution.</summary>
    private static void ChooseTarget(object? target)
    {
        if (target is ItemUnit item)
        {
            UIStateManager.SendEventMessage("EquipStrengthItemInit", item);
            return;
        }

        if (target is ItemCard card && card.CardInfo.m_level < BasisType.CardGrowthLevelMax.GetInt())
        {
            UIStateManager.SendEventMessage("EquipStrengthCardInit", card);
            return;
        }

        if (target is ItemCard top)
        {
            UIStateManager.SendEventMessage("OnClickEvolutionCardTab", top);
            UIStateManager.SendEventMessage("EquipEvolutionCardInit", top);
            return;
        }

        UIStateManager.SendEventMessage("OnClickEvolutionCardTab", [null]);
    }

    private static void ShowTitle()
    {
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.UPGRADE);
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowTitle();
        if (StateObj == null || StateObj.ActiveSelf)
            return;

        StateObj.SetActive(true);
        GameUtility.SetActive(InvenMng.OrNull()?.GameObject, true);
        switch (EquipStrengthMng?.strengthState)
        {
            case EquipStrengthenManager.StrengthState.CARDSTRENGTH
            or EquipStrengthenManager.StrengthState.CARDEVOLUTION:
                UIStateManager.SendEventMessage("RefreshCardInvenList");
                break;
            case EquipStrengthenManager.StrengthState.ITEMSTRENGTH
            or EquipStrengthenManager.StrengthState.ITEMFACTORIAL:
                UIStateManager.SendEventMessage("RefreshItemInvenList");
                break;
        }
    }

    public override void OnInactive()
    {
        base.OnInactive();
        RemoveAllPopup();
        GameUtility.SetActive(StateObj, false);
        GameUtility.SetActive(InvenMng.OrNull()?.GameObject, false);
    }

    public override void OnExit()
    {
        if (InvenMng is { } bag)
        {
            ResManager.Destroy(bag.PnCardEquip.OrNull()?.GameObject);
            ResManager.Destroy(bag.PnItemStorage.OrNull()?.GameObject);
            ResManager.Destroy(bag.PnCardStorage.OrNull()?.GameObject);
            ResManager.Destroy(bag.PnListCard.OrNull()?.GameObject);
        }

        EquipStrengthMng?.ClearEffObjAndCor();
        base.OnExit();
        (StateObj, InvenMng, EquipStrengthMng) = (null, null, null);
        (EvolutionSelectCard, EvolutionCard) = (null, null);
    }

    /// <summary>Closes the popups that a change of the lists would leave stale.</summary>
    public void SubPopupCheck()
    {
        foreach (var type in SubPopups)
            RecursiveRemovePopup(type, false);
    }

    private static readonly Type[] SubPopups =
    [
        typeof(ItemDescriptionPopupState),
        typeof(CardDescriptionPopupState),
        typeof(FoodDescriptionPopupState),
        typeof(ExpandItemSellPopupState),
        typeof(ExpandItemUsePopupState),
        typeof(CardUpgradePopupState),
        typeof(CardCombinePopupState),
        typeof(InvenCleanupPopupState),
        typeof(ExtendInvenPopupState),
    ];
}

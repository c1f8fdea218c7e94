namespace Aldmere;

// The card side of the bag's view: the lighter set-up of the exchange screens and the effect of a card position that opens.
public partial class InvenPanelManager
{
    private const string CardSlotEffect = "UI/Card/FX_UI_Cardrock1";
    private const float CardSlotEffectLead = 1;
    private const float CardSlotEffectLinger = 0.5f;
    private const int CardPositions = 3;

    /// <summary>For an exchange screen: the tab of the group and its marks, and the three grids, without the panels.</summary>
    public void InitExchangeModeState()
    {
        TabItem?.SetEnable(IsItemTab(TapMode));
        TabCard?.SetEnable(IsCardTab(TapMode));
        TabCostume?.SetEnable(IsCostumeTab(TapMode));
        SetRedDotTab();
        PnListItem?.Init(this, IsItemTab(TapMode));
        PnListCostume?.Init(this, IsCostumeTab(TapMode));
        PnListCard?.Init(this, IsCardTab(TapMode));
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
    }

    /// <summary>Plays the opening of the card position that the item just gained, then draws the tab again.</summary>
    public void StartInvenPanelCardSlotEffect(ItemUnit itemUt)
    {
        if (PnCardEquip is not { } panel || itemUt.TableBaseData is not { } row)
            return;

        if (panel.ItemSlots.ElementAtOrDefault((int)row.equip_Slot) is not { } frame)
            return;

        var opened = (itemUt.ItemInfo?.m_cardSlotCount ?? 0) - 1;
        if (frame.CSlot.ElementAtOrDefault(Math.Min(opened, CardPositions - 1)) is not { } slot || opened < 0)
            return;

        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, CardSlotEffect);
        GameUtility.SetInstancingObject(effect, slot.Transform);
        StartRoutine(PlayCardSlotEffect(effect));
    }

    private IEnumerator PlayCardSlotEffect(GameObject? effect)
    {
        yield return new WaitForSeconds(CardSlotEffectLead);
        InitState(false);
        yield return new WaitForSeconds(CardSlotEffectLinger);
        ResManager.Destroy(effect);
    }
}

/*
 * OnEnter reads the item, the strengthening state and the result from its parameters and shows
 * them in the popup. Closing removes the state, asks for the effect to be cleaned, alerts if the
 * piece now stands at its top level and checks the mission for strengthening. ItemUpgrade instead
 * removes the state and sends another growth request for the same piece.
 */
namespace Aldmere;

/// <summary>What a strengthening did; closing it cleans the screen's effect and may tell of the last level.</summary>
public sealed class ItemUpgradeResultPopupState : HeldViewState
{
    public const string Template = "/Common/ItemPopup/ItemUpgradeResultPopup";
    /// <summary>
    /// The same text id the strengthening panel uses when it is given an item at its top level.
    /// </summary>
    private const int MaxLevelText = 10010201;

    public ItemUpgradeResultPopup? ResultPopup { get; private set; }

    private ItemUnit? itemUt;
    private EquipStrengthenManager.StrengthState strengthState;
    private eUpgradeResult upgradeResult;

    public override void OnEnter()
    {
        base.OnEnter();
        itemUt = GetParam<object>(0) as ItemUnit;
        strengthState = GetParam<object>(1) is EquipStrengthenManager.StrengthState state ? state : default;
        // Without a valid result NOEN is used, which the popup shows under the failure title with
        // the level unchanged.
        upgradeResult = GetParam<object>(2) is eUpgradeResult result ? result : eUpgradeResult.NOEN;
        ResultPopup ??= CreateUI<ItemUpgradeResultPopup>(Template, UIManager.Instance.PanelVell2);
        InitPopup();
    }

    public override void OnExit()
    {
        base.OnExit();
        ResultPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "onClickClosePopup")
            return;

        SelfRemove();
        UIStateManager.SendEventMessage("ItemUpgradeCleanEffect");
        // Tests the piece's level and not the result; a missing table row or record skips the
        // alert, while the mission check below still runs.
        if (
            itemUt is { TableBaseData: { } row, ItemInfo: { } record }
            && record.m_item_level == ItemGrowthDataManager.Instance.MaxLevel(row.rarity)
        )
            UIManager.Instance.AlertPopupState(MaxLevelText.ToText(eSTRING_TYPE.UI));

        AppealBoardData.CheckCurrBlobbetMissionClear(eCONDITION.ITEM_ENFORCE_CRAFT);
    }

    private void InitPopup() => ResultPopup?.Init(itemUt, strengthState, upgradeResult);

    /// <summary>Strengthens the same piece again at its level now.</summary>
    public void ItemUpgrade()
    {
        SelfRemove();
        // The level is read from the record at this moment, so a repeat after a success asks for
        // the step after it.
        if (itemUt?.ItemInfo is { } record)
            NetworkManager.Instance.RequestItemGrowth(record.m_uniqueID, record.m_item_level).Forget();
    }
}

namespace Aldmere;

// The craft button: the limit, the bag, and then the count and the source that the request is asked with.
public sealed partial class ItemCraftManager
{
    private const int LimitReachedText = 100101049;

    public void OnClickCraftBtn()
    {
        if (curSelected is not { } recipe)
            return;

        if (!VData.Instance.CraftRecordData.CanCraft(recipe))
        {
            UIManager.Instance.AlertPopupState(LimitReachedText.ToText());
            return;
        }

        if (VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE.EQUIP);
            return;
        }

        if (curCraftType == eCRAFT_TYPE.EVOLUTION)
        {
            CraftEvolution(recipe);
            return;
        }

        var count = TabType is CraftCategory.WEAPON or CraftCategory.ARMOR or CraftCategory.ACCESSORY ? 1 : CurCount;
        UIStateManager.SendEventMessage("OnClickCraftBtn", recipe, -1L, count);
    }

    /// <summary>
    /// With a chosen source in the bag: the listed recipe for a tradeable one, else its companion. Without one, the
    /// choice of the source opens.
    /// </summary>
    private void CraftEvolution(ItemCraftData recipe)
    {
        if (curSelectMaterialUID > 0 && VData.Instance.AvatarInvenMng.GetInvenItem(curSelectMaterialUID) is not null)
        {
            var sent = curSelectMaterialIsExchange
                ? recipe
                : ItemCraftDataManager.Instance.Get(recipe.tradeItemEvolution);
            UIStateManager.SendEventMessage("OnClickCraftBtn", sent, curSelectMaterialUID, 1);
            return;
        }

        UIStateManager.SendEventMessage("OnClickSelectMaterial", curNeedMaterialTableID);
    }
}

/*
 * Draws one material row in one of two forms, a price or an item, and answers its click.
 * InitPointSlot and InitMaterialSlot each switch the row's form and set one of craftData and
 * itemInfoData while clearing the other, and OnClickIconSlot reads that pair to know what to
 * describe. Equipment is the exception: its click asks the screen, by message, to open the choice
 * of pieces.
 */
namespace Aldmere;

/// <summary>One row of a recipe's materials: its price in a currency, or a material with what is held and needed.</summary>
public sealed class ItemCraftMaterialInfo : Behaviour
{
    private const string AmountPattern = "N0";
    private const float ChosenAlpha = 1f;
    private const float WantedAlpha = 0.3f;

    [Bind]
    public GameObject pointSlot = null!;

    [Bind]
    public Sprite spr_PointIcon = null!;

    [Bind]
    public VButton btn_ItemSlot = null!;

    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public Label lbl_MaterialNeedCount = null!;

    [Bind]
    public Label lbl_MaterialCount = null!;

    [Bind]
    public GameObject go_AddMaterialIcon = null!;

    /// <summary>
    /// At most one of this and itemInfoData is set by the methods here; after a reset both are
    /// null.
    /// </summary>
    public ItemCraftData? craftData;

    public ItemInfoData? itemInfoData;

    public void SwitchSlot(bool isItemSlot)
    {
        pointSlot.SetActive(!isItemSlot);
        btn_ItemSlot.GameObject.SetActive(isItemSlot);
    }

    /// <summary>A slot in a list of more rows than fit lets a drag on it scroll the list.</summary>
    public void SetPassesTouches(bool isPassing) =>
        btn_ItemSlot.GameObject.GetOrAddComponent<DragScroll>().Enabled = isPassing;

    public void InitPointSlot(ItemCraftData recipe, int craftCount)
    {
        SwitchSlot(false);
        craftData = recipe;
        itemInfoData = null;
        var (currency, amount) = recipe.Cost;
        // A craft count of 0 is priced as one craft: an amount of 500 shows 500 for a count of 0
        // or 1, and 1,500 for 3.
        var needed = amount * Math.Max(1, craftCount);
        var owned = VData.Instance.UserData.GetPoint(currency);
        spr_PointIcon.SpriteName = UIUtility.GetSpriteNameOfPointType(currency);
        lbl_MaterialCount.GameObject.SetActive(true);
        lbl_MaterialCount.Text = owned.ToString(AmountPattern, System.Globalization.CultureInfo.CurrentCulture);
        // Holding exactly the needed amount is enough; the alert colour starts at one less.
        lbl_MaterialCount.Color = GameUtility.GetColor(
            Math.Max(amount, needed) > owned ? eUICOLOR.AlertText : eUICOLOR.NormalText
        );
        lbl_MaterialNeedCount.Text = needed.ToString(AmountPattern, System.Globalization.CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The count is for a single craft and is multiplied here. inputEquipItem tells whether a piece
    /// has already been put in, and matters only for equipment.
    /// </summary>
    public void InitMaterialSlot(ItemInfoData item, int count, int craftCount, bool inputEquipItem)
    {
        var needed = count * Math.Max(1, craftCount);
        SwitchSlot(true);
        craftData = null;
        itemInfoData = item;
        btn_ItemSlot.GameObject.Name = $"CraftMaterial{item.index}";
        itemSlot.Init(item, ItemSlot.StateMode.Idle);
        // The button around the slot takes the press, so the slot's own collider is turned off to
        // keep it from catching it first.
        SetPressable(btn_ItemSlot.GameObject, true);
        SetPressable(itemSlot.GameObject, false);
        // The row is reused, so handlers from the item it showed before are dropped before a new
        // one is set.
        btn_ItemSlot.ClickHandlers.Clear();
        if (item.main_Type == eITEM_MAIN_TYPE.EQUIP)
        {
            // Tells the view which item the recipe needs a piece of. The icon stays faded, with
            // the add mark over it, until a piece is put in.
            UIStateManager.SendEventMessage("SetCurNeedMaterialTableID", item.index);
            itemSlot.tex_Icon.Alpha = inputEquipItem ? ChosenAlpha : WantedAlpha;
            go_AddMaterialIcon.SetActive(!inputEquipItem);
            btn_ItemSlot.SetCallback(OnClickSlot_SelectMaterial);
        }
        else
        {
            itemSlot.tex_Icon.Alpha = ChosenAlpha;
            go_AddMaterialIcon.SetActive(false);
            btn_ItemSlot.SetCallback(OnClickIconSlot);
        }

        // Linked items are asked for too, in keeping with the popup that offers linked pieces for
        // the same need.
        var owned = VData.Instance.AvatarInvenMng.GetInvenCount(item.index, checkLinked: true);
        lbl_MaterialNeedCount.Text = needed.ToString(AmountPattern, System.Globalization.CultureInfo.CurrentCulture);
        lbl_MaterialCount.Text = owned.ToString(AmountPattern, System.Globalization.CultureInfo.CurrentCulture);
        lbl_MaterialCount.Color = GameUtility.GetColor(
            owned < Math.Max(needed, count) ? eUICOLOR.AlertText : eUICOLOR.NormalText
        );
    }

    /// <summary>
    /// A price row describes its currency and a material row its item; a reset row does nothing.
    /// </summary>
    public void OnClickIconSlot()
    {
        Action<Texture2D> loader = IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        if (craftData is not null)
            UIUtility.OpenAlertPopupItemDescription(craftData.Cost.Type, loader, 0, false);
        else if (itemInfoData is not null)
            UIUtility.OpenAlertPopupItemDescription(itemInfoData, loader);
    }

    public void OnClickSlot_SelectMaterial()
    {
        // ItemCraftState answers by opening the popup, with this index as the item to look for.
        if (itemInfoData is not null)
            UIStateManager.SendEventMessage("OnClickSelectMaterial", itemInfoData.index);
    }

    private static void SetPressable(GameObject target, bool isPressable)
    {
        // A target without a collider is left as it is.
        if (target.GetComponent<Collider>() is { } collider)
            collider.Enabled = isPressable;
    }

    public void ResetMaterialInfo()
    {
        itemSlot.Init(null, ItemSlot.StateMode.Empty, InvenPanelManager.TapState.None);
        lbl_MaterialNeedCount.Text = "";
        lbl_MaterialCount.Text = "";
        // Both are cleared so that a click on the emptied row finds nothing to open.
        craftData = null;
        itemInfoData = null;
    }
}

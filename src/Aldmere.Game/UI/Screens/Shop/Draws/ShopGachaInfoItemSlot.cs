namespace Aldmere;

/// <summary>
/// One item that a draw may give: its icon on the colour of its rarity, its chance, whether it may be traded, and
/// how many come; a tap shows its details.
/// </summary>
public class ShopGachaInfoItemSlot : UIBase
{
    private const string TradeableSprite = "icon_itemtrade_possible";
    private const string UntradeableSprite = "icon_itemtrade_impossible";

    /// <summary>The package id whose box count the slot shows on a boxed package.</summary>
    private const int CountedPackageGood = 27;

    [Bind]
    public Sprite? spr_Bg;

    [Bind]
    public Picture? tex_Icon;

    [Bind]
    public Sprite? spr_Rarity;

    [Bind]
    public Label? lbl_Rate;

    [Bind]
    public Sprite? spr_Limit;

    [Bind]
    public Label? lbl_count;

    [Bind]
    public Label? lbl_PackageCount;

    public ItemInfoData? infoData { get; protected set; }

    public bool isFood { get; protected set; }

    /// <summary>The icon that the slot asks for, so that a late one for an earlier fill is dropped.</summary>
    protected string LoadingIcon { get; set; } = "";

    public void OnEnter(ItemInfoData slotData, double slotRate, int count)
    {
        infoData = slotData;
        isFood = slotData.main_Type == eITEM_MAIN_TYPE.FOOD;
        ShowBackground(slotData);
        ShowIcon(slotData.GetIconNameS());
        GameUtility.SetActive(spr_Rarity, slotData.main_Type == eITEM_MAIN_TYPE.EQUIP);
        if (slotData.main_Type == eITEM_MAIN_TYPE.EQUIP && spr_Rarity != null)
            spr_Rarity.SpriteName = slotData.rarity.GetRaritySpriteName();

        GameUtility.SetActive(lbl_Rate, true);
        lbl_Rate?.Text = ChanceText(slotRate);
        if (spr_Limit != null)
        {
            spr_Limit.GameObject.SetActive(true);
            spr_Limit.SpriteName = slotData.exchange_Bool ? TradeableSprite : UntradeableSprite;
        }

        GameUtility.SetActive(lbl_count, true);
        lbl_count?.Text = count.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
        ShowPackageCount(slotData);
    }

    /// <summary>A chance in percent: whole numbers with commas and up to four decimals, then the sign.</summary>
    public static string ChanceText(double rate) => $"{rate.ToStringWithComma(4)}%";

    /// <summary>A drag begun on the item scrolls its tab's list instead.</summary>
    public void OnDragStart() => EventListener.Broadcast(ShopGachaInfoDrag.ItemSlotDragStart);

    public virtual void OnItemClick()
    {
        if (infoData is not { } row)
            return;

        var name = isFood ? "OpenFoodDescPopup_GachaInfoSlot" : "OpenItemDescPopup_GachaInfoSlot";
        UIStateManager.SendEventMessage(name, new ItemUnit(row));
    }

    protected void ShowBackground(ItemInfoData row)
    {
        if (spr_Bg is null)
            return;

        spr_Bg.GameObject.SetActive(true);
        spr_Bg.Color = DataManagerHelper.GetSlotBackgroundColor(row);
    }

    protected void ShowIcon(string name)
    {
        if (tex_Icon is null)
            return;

        LoadingIcon = name;
        tex_Icon.GameObject.SetActive(true);
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, name, LateIcon);
    }

    private void LateIcon(Texture2D texture)
    {
        if (texture != null && LoadingIcon.Contains(texture.Name, StringComparison.Ordinal))
            tex_Icon.OrNull()?.Texture = texture;
    }

    private void ShowPackageCount(ItemInfoData row)
    {
        if (lbl_PackageCount is null)
            return;

        lbl_PackageCount.GameObject.SetActive(false);
        if (
            row.gacha_Reward_Type != eGACHA_REWARD_TYPE.PACKAGE
            || ItemPackageDataManager.Instance.Get(row.gacha_reward)?.package_group is not [var first, ..]
        )
            return;

        if (first.packageCount > 0)
            lbl_PackageCount.Text = $"x{first.packageCount}";

        lbl_PackageCount.GameObject.SetActive(first.packageIndex == CountedPackageGood);
    }
}

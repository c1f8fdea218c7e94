namespace Aldmere;

/// <summary>
/// A thing in a package shown as an item: an item with its details, a draw with a button to its rates, or goods
/// and a costume by their icon, whose tap names them.
/// </summary>
public sealed class ShopPackageInfoItemSlot : ShopGachaInfoItemSlot
{
    [Bind]
    public Sprite? SprIcon;

    [Bind]
    public GameObject? go_per;

    public Action? CallbackClick { get; private set; }

    public Action? CallbackOnClickSlot { get; private set; }

    /// <summary>Goods or a costume: a texture of the item icons, or a sprite, and the kind that its tap describes.</summary>
    public void OnEnter(string iconTexName, string iconSprName, eREWARD_TYPE type) =>
        ShowPlain(iconTexName, iconSprName, type, 0);

    public void OnEnter(ItemCardGachaInfoData draw)
    {
        ShowPlain(draw.icon_Name, "", eREWARD_TYPE.CARD_GACHA, draw.id);
        ShowRates(draw);
    }

    public void OnEnter(ItemGachaInfoData draw)
    {
        ShowPlain(draw.icon_Name, "", eREWARD_TYPE.ITEM_GACHA, draw.id);
        ShowRates(draw);
    }

    /// <summary>An item: a box that opens a draw gets the button to the draw's rates.</summary>
    public void OnEnter(ItemInfoData row)
    {
        var opensDraw =
            row.main_Type == eITEM_MAIN_TYPE.RANDOMBOX && row.gacha_Reward_Type != eGACHA_REWARD_TYPE.PACKAGE;
        GameUtility.SetActive(go_per, opensDraw);
        infoData = row;
        isFood = row.main_Type == eITEM_MAIN_TYPE.FOOD;
        ShowBackground(row);
        GameUtility.SetActive(SprIcon, false);
        ShowIcon(row.GetIconNameS());
        GameUtility.SetActive(spr_Rarity, false);
        CallbackClick = DrawOf(row) is { } draw
            ? () => UIStateManager.SendEventMessage("OpenGachaInfoPopup", draw)
            : null;
        var name = isFood ? "OpenFoodDescPopup_PackageInfoSlot" : "OpenItemDescPopup_PackageInfoSlot";
        CallbackOnClickSlot = () => UIStateManager.SendEventMessage(name, new ItemUnit(row));
    }

    public override void OnItemClick()
    {
        if (CallbackOnClickSlot is { } click)
            click();
        else
            base.OnItemClick();
    }

    public void OnClickPer() => CallbackClick?.Invoke();

    private void ShowPlain(string iconTexName, string iconSprName, eREWARD_TYPE type, int id)
    {
        infoData = null;
        GameUtility.SetActive(go_per, false);
        GameUtility.SetActive(spr_Bg, false);
        GameUtility.SetActive(tex_Icon, iconTexName.Length > 0);
        if (iconTexName.Length > 0)
            ShowIcon(iconTexName);

        GameUtility.SetActive(SprIcon, iconSprName.Length > 0);
        if (SprIcon != null && iconSprName.Length > 0)
            SprIcon.SpriteName = iconSprName;

        GameUtility.SetActive(spr_Rarity, false);
        CallbackClick = null;
        CallbackOnClickSlot = () => UIUtility.OpenAlertPopupItemDescription(type, null, id);
    }

    private void ShowRates(object draw)
    {
        GameUtility.SetActive(go_per, true);
        CallbackClick = () => UIStateManager.SendEventMessage("OpenGachaInfoPopup", draw);
    }

    private static object? DrawOf(ItemInfoData row) =>
        row.gacha_Reward_Type switch
        {
            eGACHA_REWARD_TYPE.CARD_GACHA or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP =>
                ItemCardGachaInfoDataManager.Instance.Get(row.gacha_reward),
            eGACHA_REWARD_TYPE.ITEM_GACHA or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP =>
                ItemGachaInfoDataManager.Instance.Get(row.gacha_reward),
            _ => null,
        };
}

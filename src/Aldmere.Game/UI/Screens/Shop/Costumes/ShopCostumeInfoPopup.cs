using AldNet;

namespace Aldmere;

/// <summary>
/// A costume of the shop before it is bought: the hero wearing it, turnable by a drag, with its item, main abilities,
/// the emoticons that come with it, its price and a notice, and a button that goes on to buy it. One that the hero
/// already holds shows as owned, with no price, notice or buy button.
/// </summary>
public sealed partial class ShopCostumeInfoPopup : UIPlayerRenderer
{
    public const float SPEED_ROTATE_PLAYER = 100;
    private const int StoreNotice = 8745;
    private const int GameNotice = 8746;

    [Bind]
    public UIDragListener? PlayerDragListener;

    [Bind]
    public Widget? tex_PlayerGround;

    [Bind]
    public CameraClipping? CamClipping;

    [Bind]
    public Label? LblCostumeName;

    [Bind]
    public ItemSlot? ItemS;

    [Bind]
    public Sprite[] spr_Abilities = [];

    [Bind]
    public Label[] lbl_TitleAbilities = [];

    [Bind]
    public Label[] lbl_AbilitiesValue = [];

    [Bind]
    public Sprite[] SprEmoticons = [];

    [Bind]
    public Grid? grid_Emoticons;

    /// <summary>The emoticons with their caption, shown only for a costume that brings some.</summary>
    [Bind]
    public GameObject? go_Emoticons;

    [Bind]
    public Label? lbl_Price;

    [Bind]
    public Sprite? spr_PriceIcon;

    [Bind]
    public Label? lbl_Notice;

    [Bind]
    public GameObject? go_Price;

    /// <summary>The owned mark that stands in place of the price of a costume the hero holds.</summary>
    [Bind]
    public GameObject? go_Held;

    [Bind]
    public GameObject? go_Buy;

    public ItemCostumeData? CostumeInfo { get; private set; }

    public List<EmoticonData>? EmoticonDatas { get; private set; }

    /// <summary>The costume's card on the shop's list, whose entry the buy button buys.</summary>
    public static ShopItem? ShopCostumeItem => ShopStateManager.Instance.CurrentBuyItem;

    protected override void Awake()
    {
        base.Awake();
        PlayerDragListener?.OnDragCallback = OnDragCharacterRotate;
    }

    public void OnEnter(ShopInfoData? shopInfo)
    {
        if (shopInfo is null)
            return;

        costumeItem = ClassItemOf(shopInfo);
        if (costumeItem is not null)
            ShowItem(costumeItem);

        SetEmoticons(shopInfo);
        SetPlayer();
        SetLabel();
    }

    /// <summary>The costume's piece for the hero's class, from the costume row of the shop row.</summary>
    private static ItemInfoData? ClassItemOf(ShopInfoData shopInfo) =>
        ItemCostumeDataManager.Instance.Get(shopInfo.product_id) is { } costume
        && EmotionManager.GetClassCostumeInfo(costume) is var itemId and > 0
            ? ItemInfoDataManager.Instance.Get(itemId)
            : null;

    public void SetEmoticons(ShopInfoData? row)
    {
        if (row is null)
        {
            EmoticonDatas = null;
            GameUtility.SetActive(go_Emoticons, false);
            return;
        }

        CostumeInfo = ItemCostumeDataManager.Instance.Get(row.product_id);
        EmoticonDatas =
            CostumeInfo is null || !EmotionManager.IsValid()
                ? null
                : EmotionManager.Instance.GetEmoticonDatas(CostumeInfo);
        for (var place = 0; place < SprEmoticons.Length; place++)
        {
            var button = SprEmoticons[place];
            var emoticon = EmoticonDatas?.ElementAtOrDefault(place);
            button.GameObject.SetActive(emoticon is not null);
            if (emoticon is null)
                continue;

            button.SpriteName = emoticon.icon_name;
            button.GetComponent<VButton>()?.msg = $"EmoticonView_{emoticon.id}";
        }

        GameUtility.SetActive(go_Emoticons, EmoticonDatas is { Count: > 0 });
        grid_Emoticons?.Reposition();
    }

    /// <summary>The name of the class's piece, the entry's price in its currency, and what buying it leads to.</summary>
    private void SetLabel()
    {
        var name =
            CostumeInfo is { } costume && EmotionManager.GetClassCostumeInfo(costume) is var id and > 0
                ? ItemInfoDataManager.Instance.Get(id)?.item_name.ToText(eSTRING_TYPE.NONE) ?? ""
                : "";
        LblCostumeName?.Text = name;
        if (ShopCostumeItem?.ShopInfo is not { } entry)
            return;

        lbl_Price?.Text =
            entry.m_priceValue < 0 ? entry.GetPriceName("") : GameUtility.GetCommaThreeDigits(entry.m_priceValue);
        var icon = PriceIconOf((ePRICE_TYPE)entry.m_priceType);
        GameUtility.SetActive(spr_PriceIcon, icon is not null);
        if (spr_PriceIcon != null && icon is not null)
            spr_PriceIcon.SpriteName = icon;

        var notice = entry.m_priceType is (int)ePRICE_TYPE.MONEY or (int)ePRICE_TYPE.DIAMOND ? StoreNotice : GameNotice;
        lbl_Notice?.Text = notice.ToText(eSTRING_TYPE.UI);
        var isHeld = ShopHeldOnce.IsHeld(entry);
        GameUtility.SetActive(go_Held, isHeld);
        GameUtility.SetActive(go_Price, !isHeld);
        GameUtility.SetActive(lbl_Notice, !isHeld);
        GameUtility.SetActive(go_Buy, !isHeld);
    }

    public static string? PriceIconOf(ePRICE_TYPE priceType) =>
        priceType switch
        {
            ePRICE_TYPE.MIREL => "icon_gold",
            ePRICE_TYPE.RUBY => "icon_ruby",
            ePRICE_TYPE.DIAMOND => "icon_diamond",
            ePRICE_TYPE.PAVO_COIN => "icon_nft_pavo_point",
            _ => null,
        };

    /// <summary>The text of the row's store currency sign; empty without one.</summary>
    public static string GetMoneyPrice(ShopInfoData info) =>
        info.android_money_sign >= 1 ? info.android_money_sign.ToText(eSTRING_TYPE.NONE) : "";

    public void OnClickEmoticonView(int idx)
    {
        if (EmoticonDatas is null || CostumeAvatar is not { } unit || !EmotionManager.IsValid())
            return;

        foreach (var emoticon in EmoticonDatas.Where(emoticon => emoticon.id == idx))
            EmotionManager.Instance.PlayEmotionAnimation(emoticon, unit);
    }

    /// <summary>Goes on to the buy popup of the costume's entry, with the picture of its card.</summary>
    public void OnBuyClick()
    {
        if (ShopCostumeItem is not { ShopInfo: { } entry } card || ShopHeldOnce.IsHeld(entry))
            return;

        ShopStateManager.Instance.ShopBuyItemInfo = new ShopBuyItemInfo(
            entry.m_productName,
            (eDISPLAY_TAB)entry.m_productType,
            card.TextureProduct?.Texture,
            ShopItem.GetURL() + entry.m_iconUrl
        );
        UIStateManager.SendEventMessage("OpenShopBuyPopup", entry);
    }

    public void OnDragCharacterRotate(GameObject? go, Vector2 delta)
    {
        if (CostumeAvatar is not { } unit)
            return;

        var angle = delta.X * -SPEED_ROTATE_PLAYER * Time.DeltaTime;
        unit.SetAddRotation(new Vector3(0, angle, 0));
    }
}

/*
 * Draws one card in a line of the album and opens its details when clicked. CardAlbumSlotLine sets
 * CardOpenType and then calls RenewalSlot, which looks the card up, keeps its row in ItemInfo and
 * fills the pictures with the help of CardUtil. OnCardClick works from that kept row and sends the
 * popup event that CardAlbumState handles.
 */
namespace Aldmere;

/// <summary>One card of the album, always shown open: its picture, rarity, kind and element.</summary>
public sealed class CardAlbumSlot : Behaviour
{
    /// <summary>
    /// Each place has its own bit, so one number carries any mix: tower and shop together give 1 |
    /// 4 = 5.
    /// </summary>
    private const int TowerDrop = 1;
    private const int RaidDrop = 2;
    private const int ShopDrop = 4;

    public enum OpenType
    {
        Close = 0,
        Open = 1,
    }

    public ItemInfoData? ItemInfo;

    public OpenType CardOpenType;

    [Bind]
    public Picture tex_Icon = null!;

    [Bind]
    public Sprite spr_Bg = null!;

    [Bind]
    public Sprite spr_Rarity = null!;

    [Bind]
    public GameObject Stars = null!;

    [Bind]
    public GameObject?[] SpriteStars = [];

    [Bind]
    public GameObject? GoNew;

    [Bind]
    public Sprite spr_EquipType = null!;

    [Bind]
    public Sprite spr_Element = null!;

    [Bind]
    public Sprite? spr_Dim;

    public UIStar Star => new(SpriteStars);

    public void RenewalSlot(int itemId)
    {
        // An id without a row leaves the slot, ItemInfo included, as it was.
        if (ItemInfoDataManager.Instance.Get(itemId) is not { } row)
            return;

        ItemInfo = row;
        tex_Icon.GameObject.SetActive(true);
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, row.GetIconNameS(), OnIcon);
        spr_Bg.GameObject.SetActive(true);
        spr_Bg.SpriteName = CardUtil.GetCardFrameSpriteName(true);
        spr_Bg.Color = CardUtil.GetCardRarityColor(row.rarity);
        spr_Rarity.GameObject.SetActive(true);
        spr_Rarity.SpriteName = CardUtil.GetCardRaritySpriteName(row.rarity);
        Stars.SetActive(true);
        Star.RenewalStar(1);
        GameUtility.SetActive(GoNew, false);
        spr_EquipType.GameObject.SetActive(true);
        spr_EquipType.SpriteName = CardUtil.GetCardBattleSpriteName(row.card_Type);
        spr_Element.GameObject.SetActive(true);
        spr_Element.SpriteName = CardUtil.GetCardElementSpriteName(row.element);
        // CardOpenType takes effect only here, so it must be set before RenewalSlot is called.
        GameUtility.SetActive(spr_Dim?.GameObject, CardOpenType == OpenType.Close);
    }

    private void OnIcon(Texture? texture)
    {
        // A null texture keeps the picture already set, and the other checks cover an icon that
        // arrives once the slot or picture is gone.
        if (texture is not null && this != null && tex_Icon != null)
            tex_Icon.Texture = texture;
    }

    /// <summary>Opens the card's details with where the cards of its album drop: the tower, raids and the shop's packs.</summary>
    public void OnCardClick()
    {
        if (ItemInfo is null)
            return;

        // The places belong to the album page now chosen, not to the card itself; with no page the
        // mask stays 0.
        var album = CardAlbumStateManager.Instance.GetAlbumData();
        var mask = 0;
        if (album?.drop_Tower == true)
            mask |= TowerDrop;
        if (album?.drop_Raid == true)
            mask |= RaidDrop;
        if (album?.drop_Shop_Card == true)
            mask |= ShopDrop;
        UIStateManager.SendEventMessage("OpenCardDescPopup", CardDescPopupAppear.Album, new ItemCard(ItemInfo), mask);
    }

    /// <summary>The album slot's stars: as many shown as the count.</summary>
    public readonly record struct UIStar(GameObject?[] SpriteStars)
    {
        public void RenewalStar(int count)
        {
            // A count of 1 lights star 0 alone; 0 hides them all.
            for (var star = 0; star < SpriteStars.Length; star++)
                GameUtility.SetActive(SpriteStars[star], count >= star + 1);
        }
    }
}

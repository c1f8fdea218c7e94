namespace Aldmere;

/// <summary>
/// One card that a draw may give: its frame in its rarity's colour, picture, kind, element, grade, one star and its
/// chance; a tap shows the card.
/// </summary>
public class ShopGachaInfoCardSlot : UIBase
{
    /// <summary>A card that a draw gives stands at the first of its stars.</summary>
    private const int DrawnStars = 1;

    [Bind]
    public Sprite? SpriteFrame;

    [Bind]
    public Picture? TextureIcon;

    [Bind]
    public Sprite? SpriteBattleType;

    [Bind]
    public Sprite? SpriteElement;

    [Bind]
    public Sprite? SpriteGrade;

    [Bind]
    public GameObject? Stars;

    [Bind]
    public GameObject[] SpriteStars = [];

    [Bind]
    public Label? lbl_rate;

    public ItemInfoData? CardInfo { get; private set; }

    /// <summary>The card's chance, in percent.</summary>
    public double Rate { get; private set; }

    public UIStar Star => new(SpriteStars);

    private string loadingIcon = "";

    public void OnEnter(int slotData, double rate)
    {
        if (ItemInfoDataManager.Instance.Get(slotData) is not { } row)
            return;

        Rate = rate;
        OnEnter(row);
    }

    public void OnEnter(ItemInfoData tData)
    {
        CardInfo = tData;
        if (SpriteFrame != null)
        {
            SpriteFrame.GameObject.SetActive(true);
            SpriteFrame.SpriteName = CardUtil.GetCardFrameSpriteName(true);
            SpriteFrame.Color = CardUtil.GetCardRarityColor(tData.rarity);
        }

        ShowIcon(tData.GetIconNameS());
        Show(SpriteBattleType, CardUtil.GetCardBattleSpriteName(tData.card_Type));
        Show(SpriteElement, CardUtil.GetCardElementSpriteName(tData.element));
        Show(SpriteGrade, CardUtil.GetCardRaritySpriteName(tData.rarity));
        GameUtility.SetActive(Stars, true);
        Star.RenewalStar(DrawnStars);
        GameUtility.SetActive(lbl_rate, true);
        lbl_rate?.Text = $"{Rate.ToStringWithComma(4)}%";
    }

    /// <summary>A drag begun on the card scrolls its grade's list instead.</summary>
    public void OnDragStart() => EventListener.Broadcast(ShopGachaInfoDrag.CardSlotDragStart);

    public virtual void OnCardClick()
    {
        if (CardInfo is { } row)
            UIStateManager.SendEventMessage(
                "OpenCardDescPopup_GachaInfoSlot",
                CardDescPopupAppear.BuyCardEffect,
                new ItemCard(row),
                0
            );
    }

    private static void Show(Sprite? sprite, string name)
    {
        if (sprite is null)
            return;

        sprite.GameObject.SetActive(true);
        sprite.SpriteName = name;
    }

    private void ShowIcon(string name)
    {
        if (TextureIcon is null)
            return;

        loadingIcon = name;
        TextureIcon.GameObject.SetActive(true);
        TextureIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, name, LateIcon);
    }

    private void LateIcon(Texture2D texture)
    {
        if (texture != null && loadingIcon.Contains(texture.Name, StringComparison.Ordinal))
            TextureIcon.OrNull()?.Texture = texture;
    }

    /// <summary>The card's row of stars: star i shows while the count reaches it.</summary>
    public readonly struct UIStar(GameObject[] spriteStars)
    {
        public GameObject[] SpriteStars { get; } = spriteStars;

        public void RenewalStar(int count)
        {
            for (var place = 0; place < SpriteStars.Length; place++)
                GameUtility.SetActive(SpriteStars[place], count >= place + 1);
        }
    }
}

namespace Aldmere;

/// <summary>One line of the shop's list: two cards one above the other, or one tall card on the package tab.</summary>
public sealed class ShopItemLine : UIBase
{
    public const int SlotCntPerLine = 2;

    /// <summary>How far apart the cards of a line stand.</summary>
    public int itemHeight = 262;

    [Bind]
    public ShopItem? shopItem;

    private ShopItem[] items = [];

    /// <summary>The line's cards, hidden ones too, found once.</summary>
    public ShopItem[] GetItems => items.Length > 0 ? items : items = GetComponentsInChildren<ShopItem>(true);

    /// <summary>Fills card <paramref name="idx"/> of a two-card line; no entry hides it.</summary>
    public void Init(int idx, AldNet.CShopInfo? shopInfo, bool isSuddenPackItem)
    {
        if (GetItems.Length < SlotCntPerLine)
            items = MakeCards(SlotCntPerLine, isPlaced: true);

        Fill(idx, shopInfo, isSuddenPackItem);
    }

    public void InitPackageItem(int idx, AldNet.CShopInfo? shopInfo, bool isSuddenPackItem)
    {
        if (GetItems.Length == 0)
            items = MakeCards(1, isPlaced: false);

        Fill(idx, shopInfo, isSuddenPackItem);
    }

    private void Fill(int idx, AldNet.CShopInfo? shopInfo, bool isSuddenPackItem)
    {
        if (idx < 0 || idx >= items.Length || items[idx] is not { } card)
            return;

        if (shopInfo is null)
        {
            card.GameObject.SetActive(false);
            return;
        }

        card.GameObject.SetActive(true);
        card.OnEnter(shopInfo, isSuddenPackItem, 0);
        var shop = ShopStateManager.Instance;
        if (shop.TempShopID == shopInfo.m_templateID)
            shop.CurrentBuyItem = card;
    }

    /// <summary>Keeps the cards there are and copies the template card for the missing ones.</summary>
    private ShopItem[] MakeCards(int count, bool isPlaced)
    {
        var found = GetItems;
        var cards = new ShopItem[count];
        for (var place = 0; place < count; place++)
        {
            cards[place] = place < found.Length ? found[place] : Copy();
            if (isPlaced && cards[place] != null)
                cards[place].Transform.LocalPosition = new Vector3(0, -place * itemHeight, 0);
        }

        return cards;
    }

    private ShopItem Copy()
    {
        var template = shopItem!;
        var copy = GameObject.Instantiate(template.GameObject, template.Transform.Parent);
        return copy.GetComponent<ShopItem>()!;
    }
}

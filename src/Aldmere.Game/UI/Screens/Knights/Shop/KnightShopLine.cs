namespace Aldmere;

/// <summary>One line of the knights' coin shop: its two products.</summary>
public sealed class KnightShopLine : Behaviour
{
    public const int SlotCntPerLine = 2;

    /// <summary>How far apart the products that the line makes for itself stand.</summary>
    public int itemHeight = 300;

    [Bind]
    public KnightShopItem shopItem = null!;

    private List<KnightShopItem>? items;

    public void Init(int idx, CKnightShopInfo? product)
    {
        items ??= [.. GameObject.GetComponentsInChildren<KnightShopItem>(includeInactive: true)];
        while (items.Count < SlotCntPerLine)
        {
            var copy = EngineObject.Instantiate(shopItem.GameObject, shopItem.Transform.Parent);
            copy.Transform.LocalPosition = new Vector3(0, -items.Count * itemHeight, 0);
            items.Add(copy.GetComponent<KnightShopItem>()!);
        }

        if (idx < 0 || idx >= items.Count)
            return;

        var view = items[idx];
        view.GameObject.SetActive(product is not null);
        if (product is not null)
            view.OnEnter(product);
    }
}

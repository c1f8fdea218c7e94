namespace Aldmere;

/// <summary>One line of a point shop: its two products.</summary>
public abstract class PointShopLine : Behaviour
{
    public const int SlotCntPerLine = 2;

    /// <summary>How far apart the products that the line makes for itself stand.</summary>
    public int itemHeight = 300;

    [Bind]
    public PointShopItem shopItem = null!;

    private List<PointShopItem>? items;

    public void Init(int idx, PointShopProduct? product)
    {
        items ??= [.. GameObject.GetComponentsInChildren<PointShopItem>(includeInactive: true)];
        while (items.Count < SlotCntPerLine)
        {
            var copy = EngineObject.Instantiate(shopItem.GameObject, shopItem.Transform.Parent);
            copy.Transform.LocalPosition = new Vector3(0, -items.Count * itemHeight, 0);
            items.Add(copy.GetComponent<PointShopItem>()!);
        }

        if (idx < 0 || idx >= items.Count)
            return;

        var view = items[idx];
        view.GameObject.SetActive(product is not null);
        if (product is not null)
            view.OnEnter(product);
    }
}

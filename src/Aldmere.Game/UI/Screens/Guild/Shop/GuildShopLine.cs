namespace Aldmere;

/// <summary>One line of the guild shop: its two products.</summary>
public sealed class GuildShopLine : Behaviour
{
    public const int SlotCntPerLine = 2;

    /// <summary>How far apart the products that the line makes for itself stand.</summary>
    public int itemHeight = 300;

    [Bind]
    public GuildShopItem shopItem = null!;

    private List<GuildShopItem>? items;

    public void Init(int idx, CGuildShopInfo? product)
    {
        items ??= [.. GameObject.GetComponentsInChildren<GuildShopItem>(includeInactive: true)];
        while (items.Count < SlotCntPerLine)
        {
            var copy = EngineObject.Instantiate(shopItem.GameObject, shopItem.Transform.Parent);
            copy.Transform.LocalPosition = new Vector3(0, -items.Count * itemHeight, 0);
            items.Add(copy.GetComponent<GuildShopItem>()!);
        }

        if (idx < 0 || idx >= items.Count)
            return;

        var view = items[idx];
        view.GameObject.SetActive(product is not null);
        if (product is not null)
            view.OnEnter(product);
    }
}

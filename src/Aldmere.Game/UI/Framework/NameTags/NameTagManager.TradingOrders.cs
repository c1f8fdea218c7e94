/*
 * Keeps one pooled sign for each kind of order, handed to the townsperson of that kind on arrival
 * and given back on leaving. TakeTag, shared with the stalls, places the sign under the manager,
 * and the per-frame stacking lifts whatever tradingOrderTags holds.
 */
namespace Aldmere;

// The signs over the two townsfolk who run the trading orders, one a kind of order.
public sealed partial class NameTagManager
{
    public const string TradingOrderTagPoolKey = "TradingOrderTag";
    private const string TradingOrderTagTemplate = "/Town/TradingOrder/TradingOrderTag";
    private const int MostTradingOrderTags = 2;

    /// <summary>The sign of each trading-order townsperson, by the kind of order it runs.</summary>
    public Dictionary<TradingOrderNPC.PorvaneNPCType, TradingOrderTag> tradingOrderTags { get; } = [];

    public void OnCreateTradingOrderNPC(TradingOrderNPC npc)
    {
        if (TownManager.IsValid())
            CreateOrderTag(npc);
    }

    public void OnDestroyTradingOrderNPC(TradingOrderNPC npc) => ReleaseObjectOrderTag(npc.TradingOrderType);

    private void CreatePoolOfTradingOrderTags()
    {
        if (
            NameTagPool is { } pool
            && ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, TradingOrderTagTemplate) is { } template
        )
            pool.CreatePool(template, TradingOrderTagPoolKey, 0, MostTradingOrderTags);
    }

    private void CreateOrderTag(TradingOrderNPC npc)
    {
        // The pool is asked only when this kind has no sign yet, so another townsperson of the
        // same kind takes over the sign through SetOwner.
        var tag =
            tradingOrderTags.GetValueOrDefault(npc.TradingOrderType)
            ?? TakeTag(TradingOrderTagPoolKey)?.GetComponent<TradingOrderTag>();
        // Leaving before the entry is written keeps a failed take out of the dictionary, so a
        // later call tries the pool again.
        if (tag == null)
            return;

        tradingOrderTags[npc.TradingOrderType] = tag;
        tag.SetOwner(npc);
    }

    private void ReleaseObjectOrderTag(TradingOrderNPC.PorvaneNPCType type)
    {
        if (tradingOrderTags.Remove(type, out var tag) && tag != null)
            NameTagPool?.ReleaseObject(tag);
    }
}

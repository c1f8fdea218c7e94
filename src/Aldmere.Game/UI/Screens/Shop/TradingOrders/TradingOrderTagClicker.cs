namespace Aldmere;

/// <summary>The touch target of a trading-order sign, which knows which of the two orders it opens.</summary>
public sealed partial class TradingOrderTagClicker
{
    public TradingOrderNPC.PorvaneNPCType NpcType { get; set; }
}

namespace Aldmere;

/// <summary>Two listing rows side by side, both of the player's own listings.</summary>
public sealed class ExchangeBuyListItemLine : Behaviour
{
    [Bind]
    public ExchangeBuyListItem[] BuyListItems = [];

    /// <summary>The first row takes the first listing and the second the second; each hides without one.</summary>
    public void OnEnter(TradeItemDataPacket? invenItem1, TradeItemDataPacket? invenItem2)
    {
        BuyListItems.ElementAtOrDefault(0)?.OnEnter(invenItem1, true);
        BuyListItems.ElementAtOrDefault(1)?.OnEnter(invenItem2, true);
    }
}

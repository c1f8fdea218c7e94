namespace Aldmere;

/// <summary>A past trade in the compact exchange: its name, state, count and price, and nothing of the blue mirel.</summary>
public sealed class ExchangeHistoryListItem_kr : ExchangeHistoryListItem
{
    protected override void HideBlueMirel() { }

    protected override void ShowBlueMirel(bool isSale, ItemInfoData? row) { }
}

namespace Aldmere;

// The entries of the growth pickers: gear grows from +0, cards from level 1.
public sealed partial class ExchangeStateManager
{
    private const string GrowthCaption = "+{0}";

    /// <summary>
    /// The highest growth of gear on the market: that of the rarest gear that grows, which need not be epic, so that
    /// a table without epic gear still offers its levels.
    /// </summary>
    public static int HighestItemGrowth =>
        Enum.GetValues<eRARITY>().Max(rarity => ItemGrowthDataManager.Instance.MaxLevel(rarity));

    public BoxBasedComboBoxLabel.CopyLabelData[] GetGrowthMinItemData() =>
        [.. Enumerable.Range(0, BuyGrowthMaxIndex + 1).Select(GrowthEntry)];

    public BoxBasedComboBoxLabel.CopyLabelData[] GetGrowthMaxItemData() =>
        HighestItemGrowth < BuyGrowthMinIndex
            ? []
            : [.. Enumerable.Range(BuyGrowthMinIndex, HighestItemGrowth - BuyGrowthMinIndex + 1).Select(GrowthEntry)];

    public BoxBasedComboBoxSprite.CopySpriteData[] GetGrowthMinCardData() =>
        [.. Enumerable.Range(1, BuyGrowthMaxIndex).Select(level => new BoxBasedComboBoxSprite.CopySpriteData(level))];

    public BoxBasedComboBoxSprite.CopySpriteData[] GetGrowthMaxCardData()
    {
        var first = Math.Max(BuyGrowthMinIndex, 1);
        var last = BasisType.CardGrowthLevelMax.GetInt();
        return
        [
            .. Enumerable
                .Range(first, Math.Max(0, last - first + 1))
                .Select(level => new BoxBasedComboBoxSprite.CopySpriteData(level)),
        ];
    }

    private static BoxBasedComboBoxLabel.CopyLabelData GrowthEntry(int level) =>
        new($"{level}", string.Format(GrowthCaption, level));
}

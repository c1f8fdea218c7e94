namespace Aldmere;

/// <summary>The bid popup's view: the funds after the bid, the gold added, and the week's total with it.</summary>
public sealed class GuildBiddingWnd : UIBase
{
    public const long minBiddingPrice = 10_000;
    private const long SmallStep = 10_000;
    private const long LargeStep = 100_000;

    [Bind]
    public Label fundAfterBiddingValue = null!;

    [Bind]
    public Label addPriceValue = null!;

    [Bind]
    public Label totalBiddingPriceValue = null!;

    [Bind]
    public GameObject okDim = null!;

    public long guildGold { get; private set; }

    public long additionalBiddingPrice { get; private set; }

    private long weekTotal;

    public void Init(long funds, long total)
    {
        guildGold = funds;
        weekTotal = total;
        additionalBiddingPrice = minBiddingPrice;
        Refresh();
    }

    public void OnClickAdd10K() => Add(SmallStep);

    public void OnClickAdd100K() => Add(LargeStep);

    public void OnClickSub10K() => Add(-SmallStep);

    public void OnClickSub100K() => Add(-LargeStep);

    /// <summary>Moves the bid by a step, never below the least bid nor above the funds.</summary>
    private void Add(long step)
    {
        additionalBiddingPrice = Math.Max(minBiddingPrice, Math.Min(guildGold, additionalBiddingPrice + step));
        Refresh();
    }

    public override void Refresh()
    {
        fundAfterBiddingValue.Text = GameUtility.GetCommaThreeDigits(guildGold - additionalBiddingPrice);
        addPriceValue.Text = GameUtility.GetCommaThreeDigits(additionalBiddingPrice);
        totalBiddingPriceValue.Text = GameUtility.GetCommaThreeDigits(weekTotal + additionalBiddingPrice);
        okDim.SetActive(additionalBiddingPrice > guildGold);
    }
}

using AldNet;

namespace Aldmere.Tests;

/// <summary>The emblem bid popup's amount: typed, moved in steps and sent, within the least bid and the funds.</summary>
public sealed class GuildBiddingWndTests : BuiltContent
{
    private const string Template = "Town/Guild/SubPopup/BiddingPopup";
    private const long Funds = 150_000;

    public GuildBiddingWndTests() => AddUIRoot();

    /// <summary>
    /// Typed a character at a time, the amount shows with its commas and goes on growing past them, so that the least
    /// bid can be typed at all; it stays within none and the funds.
    /// </summary>
    [Theory]
    [InlineData("10000", 10_000, "10,000")]
    [InlineData("5000", 5_000, "5,000")]
    [InlineData("1234567", Funds, "150,000")]
    [InlineData("-5", 0, "0")]
    public void ATypedAmountGrowsPastItsCommas_WithinTheFunds(string typed, long amount, string shown)
    {
        var popup = Open();

        popup.addPriceInputField.Value = "";
        foreach (var character in typed)
            popup.addPriceInputField.Insert($"{character}");

        Assert.Equal((amount, shown), (popup.additionalBiddingPrice, popup.addPriceInputField.Value));
    }

    /// <summary>A step, a submission or a bid that leaves less than the least bid leaves none.</summary>
    [Fact]
    public void LessThanTheLeastBidByStepSubmissionOrBidLeavesNone()
    {
        var popup = Open();

        popup.OnAddPriceModified(100_000, isOnChange: false);
        popup.OnClickAdd100K();
        var clamped = popup.additionalBiddingPrice;
        popup.OnAddPriceModified(15_000, isOnChange: false);
        popup.OnClickSub10K();
        var steppedBelow = popup.additionalBiddingPrice;
        popup.addPriceInputField.Set("5000", notify: false);
        popup.OnInputNumber();
        var submittedBelow = popup.additionalBiddingPrice;
        popup.OnAddPriceModified(5_000, isOnChange: true);
        popup.RequestBidding();

        Assert.Equal((Funds, 0L, 0L), (clamped, steppedBelow, submittedBelow));
        Assert.Equal((0L, "0"), (popup.additionalBiddingPrice, popup.addPriceInputField.Value));
    }

    private static GuildBiddingWnd Open()
    {
        GuildStateManager.Instance.GuildInfo = new CGuildInfo { m_guildID = 1, m_sumDonate = Funds };
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<GuildBiddingWnd>()!;
        popup.OnCreate(null);
        popup.Init();
        return popup;
    }
}

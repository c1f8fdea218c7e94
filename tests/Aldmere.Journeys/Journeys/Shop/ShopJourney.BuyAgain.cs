namespace Aldmere.Journeys;

// The card opening's buy again and its price, which stand and shut together.
internal static partial class ShopJourney
{
    /// <summary>
    /// How much darker, in the sum of its channels, the brightest part of a price's words must be under a shut cover:
    /// the cover lifts the night around the words a little and takes far more from their white.
    /// </summary>
    private const int ShutDarkening = 150;

    /// <summary>While the cards are drawn and dealt there is no buy again, and no price of it either.</summary>
    private static void AssertNoPriceWithoutBuyAgain()
    {
        var opening = Opening()?.EffectMng;
        Assert.NotNull(opening);
        Assert.False(opening.ReBuyBtn!.ActiveInHierarchy, "buy again is offered before the cards are face up");
        Assert.False(
            opening.LblPrice!.GameObject.ActiveInHierarchy,
            $"the price of buying again, \"{opening.LblPrice.Text}\", shows while there is nothing to buy it with"
        );
    }

    /// <summary>
    /// A buy again that cannot be paid is shut, its price with it: the price lies under the shut cover's box, and, drawn,
    /// the cover darkens its words.
    /// </summary>
    private static void AssertShutBuyAgainDimsItsPrice(Journey journey)
    {
        var opening = Opening()!.EffectMng!;
        var cover = opening.ReBuyDim!.GetComponent<UIRect>()!;
        var price = opening.LblPrice!;
        Assert.True(cover.GameObject.ActiveInHierarchy, "buy again stands open though its price cannot be paid");
        var (left, right, bottom, top) = DrawnOver.WordsOf(price);
        var shut = Journey.ScreenBox(cover);
        Assert.True(
            left >= shut.Left && right <= shut.Right && bottom >= shut.Bottom && top <= shut.Top,
            $"the price \"{price.Text}\" ({DrawnOver.Text((left, right, bottom, top))}) lies outside the cover that "
                + $"shuts buy again ({DrawnOver.Text(shut)})"
        );

        var change = DrawnOver.BrighteningIn(journey, cover.GameObject.SetActive, (left, right, bottom, top));
        Assert.True(
            change is [.., < -ShutDarkening],
            $"the shut cover leaves the price \"{price.Text}\" as bright as an open one's ({change.Count} pixels changed)"
        );
    }
}

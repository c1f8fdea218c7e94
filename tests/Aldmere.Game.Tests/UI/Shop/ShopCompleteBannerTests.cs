/*
 * Checks the banner's progress text: of five places two hold 0, so the total is 3, not 5.
 */
namespace Aldmere.Tests;

public sealed class ShopCompleteBannerTests
{
    [Fact]
    public void TheProgressCountsTheSetsProductsLeavingOutItsEmptyPlaces() =>
        Assert.Equal(
            "2 / 3",
            ShopCompleteBannerFrame.ProgressText(
                new CompleteShopData { comnplete_shop_group = [101, 0, 102, 103, 0] },
                2
            )
        );
}

namespace Aldmere;

// The offers still on sale, and the town's button that opens them.
public sealed partial class SuddenPackageDataManager
{
    /// <summary>The offers with a second or more left, each with its bought marks brought up to date.</summary>
    public List<ConditionalPopupData> GetTownSellingSuddenPackageList()
    {
        List<ConditionalPopupData> selling = [];
        foreach (var offer in Packages.Values)
        {
            if (offer.Row is null || offer.GetRemainOpenTime() < 1)
                continue;

            if (GetBuyItemCompleteList(offer.ID) is { } marks)
                offer.SetBought(marks);

            selling.Add(offer);
        }

        return selling;
    }

    public bool IsTownSellingSuddenPackageList() =>
        Packages.Values.Any(offer => offer.Row is not null && offer.GetRemainOpenTime() > 0);

    public bool CanBuyAnyLimitedPackage() =>
        Packages.Values.Any(offer =>
            offer.Row is { } row && offer.GetRemainOpenTime() >= 1 && !IsLimitedGoodsAndPurchasedAll(row)
        );

    /// <summary>Shows the town's offer button exactly while an offer is on sale with goods left to buy.</summary>
    public void SetSuddenPackagePopupIcon()
    {
        if (!TownSubManager.IsValid() || TownSubManager.Instance.GoTownSellingSuddenPacakgeButton is not { } button)
            return;

        var isShown = IsTownSellingSuddenPackageList() && CanBuyAnyLimitedPackage();
        if (button.ActiveSelf == isShown)
            return;

        button.SetActive(isShown);
        TownSubManager.Instance.grid_SuddenAndFirst?.Reposition();
    }
}

using System.Globalization;

namespace Aldmere.Tests;

/// <summary>
/// The first-purchase bonus popup as built: a banner that cannot be had no longer keeps the content hidden, the
/// month's texts are those of the month that the period ends in, and each reward is told by its kind.
/// </summary>
public sealed class FirstPayBonusPopupTests : BuiltContent
{
    private const string Template = "Town/FirstPayBonus/FirstPayBonusPopup";

    public FirstPayBonusPopupTests() => AddUIRoot();

    [Fact]
    public void AMissingBannerLeavesTheContentShown()
    {
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<FirstPayBonusPopup>()!;

        Aldmere.Frames.Until(() => popup.go_Contents!.ActiveSelf);

        Assert.False(popup.go_Loading!.ActiveSelf);
        Assert.Null(popup.tex_Banner!.Texture);
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(9, 7)]
    [InlineData(-5, 7)]
    public void ARenewalAtAServerMidnightBelongsToTheMonthBefore(int timeZoneHours, int month)
    {
        var midnightOfAugust = new DateTime(2026, 8, 1, 0, 0, 0, DateTimeKind.Utc).AddHours(-timeZoneHours);
        Assert.Equal(month, FirstPayBonusPopup.MonthOf(midnightOfAugust, timeZoneHours));
        Assert.Equal(8, FirstPayBonusPopup.MonthOf(midnightOfAugust.AddDays(1), timeZoneHours));
    }

    [Fact]
    public void ACurrencyShowsItsCountFirstAndAnItemItsNameFirst()
    {
        var gold = new RewardData((byte)eREWARD_TYPE.GOLD, 0, 12000, 0);
        Assert.Equal($"{12000:N0} [CBD7FF]{eREWARD_TYPE.GOLD.GetName(0)}[-]", FirstPayBonusPopup.DescriptionOf(gold));

        var item = ItemInfoDataManager.Instance.EntireItems.First();
        var reward = new RewardData((byte)eREWARD_TYPE.ITEM, item.index, 3, 0);
        var text = FirstPayBonusPopup.DescriptionOf(reward);
        Assert.StartsWith($"[CBD7FF]{eREWARD_TYPE.ITEM.GetName(item.index)}[-] ", text);
        Assert.EndsWith(string.Format(CultureInfo.CurrentCulture, 130000210.ToText(), "3"), text);
    }
}

/*
 * Feeds ability values to DetailPopupAbility and DetailRandomAbility through Init and reads back
 * the label texts and colours. SlotParts builds each line with its labels, and Line makes values
 * of one fixed stat, so a test varies just the amount and whether it is a rate.
 */
namespace Aldmere.Tests.UI.Items;

public class AbilityLineTests : PlayerStateTest
{
    private static readonly Color Red = GameUtility.GetColor(eUICOLOR.RED);
    private static readonly Color Green = GameUtility.GetColor(eUICOLOR.GREEN);

    /// <summary>A line shows how far it differs from the worn item's lines of its stat and kind, all of them summed.</summary>
    [Theory]
    [InlineData(true, 300, new[] { 150 }, " (+1.5%)", true)]
    [InlineData(true, 100, new[] { 125 }, " (-0.25%)", false)]
    [InlineData(false, 1500, new[] { 200, 300 }, " (+1,000)", true)]
    [InlineData(false, 40, new[] { 40 }, "", true)]
    public void ALineShowsItsDifferenceToTheWornItem(bool isRate, int value, int[] worn, string shown, bool isGreen)
    {
        // Rates count hundredths of a percent: 300 against 150 leaves 150, shown as +1.5%. Plain
        // values of 1500 against 200 + 300 leave +1,000. Equal lines leave the text empty, yet the
        // colour is still green.
        var line = Slots.SlotParts.Build<DetailPopupAbility>();
        AbilityValue[] wornLines = [.. worn.Select(amount => Line(amount, isRate))];

        line.Init(0, [Line(value, isRate)], wornLines, false, null, null);

        Assert.Equal(shown, line.LblDiff!.Text);
        Assert.Equal(isGreen ? Green : Red, line.LblDiff.Color);
    }

    [Fact]
    public void TheWornItemItselfAndAnItemWithoutComparisonTellTheirOwnWorth()
    {
        var line = Slots.SlotParts.Build<DetailPopupAbility>();

        // The worn flag wins over the comparison: 30 against 10 would otherwise show +20. Null
        // worn lines, below, make the whole value the difference.
        line.Init(0, [Line(30, false)], [Line(10, false)], true, null, null);
        Assert.Equal("", line.LblDiff!.Text);

        line.Init(0, [Line(30, false)], null, false, null, null);
        Assert.Equal(" (+30)", line.LblDiff.Text);
    }

    [Fact]
    public void ALineOfNothingHasARedTitleThatTheNextLineGivesBack()
    {
        var line = Slots.SlotParts.Build<DetailPopupAbility>();
        // Read before the first Init, because a value of zero overwrites the title's colour on
        // this same reused line.
        var own = line.LblTitle!.Color;

        line.Init(0, [Line(0, false)], null, false, null, null);
        Assert.Equal(Red, line.LblTitle.Color);

        line.Init(0, [Line(5, false)], null, false, null, null);
        Assert.Equal(own, line.LblTitle.Color);
    }

    [Fact]
    public void ARateRangeShowsTwoDecimalsAndItsChance()
    {
        var row = Slots.SlotParts.Build<DetailRandomAbility>();

        // The chance uses the same scale as the rate, so 2500 shows as 25%.
        row.Init(new DetailRandomAbilityInfo(eOPTION_LIST.ability_attack_power, 150, 300, true, 2500));

        Assert.Equal("1.50 ~ 3.00%", row.LabelValue.Text);
        Assert.Equal("25%", row.LabelRate!.Text);
    }

    private static AbilityValue Line(int value, bool isRate) =>
        new(eOPTION_LIST.ability_attack_power, value, isRate, isMain: true);
}

namespace Aldmere.Tests.UI.Skills;

/// <summary>
/// A knights overdrive is paid in knights points, whatever gold the hero holds; any other skill in gold. The level that
/// a skill's next level needs is written as its own text gives it.
/// </summary>
public sealed class SkillPriceTests
{
    [Theory]
    [InlineData(eSKILL_TYPE.KnightsOverDrive, 500, 10_000, 499, false)]
    [InlineData(eSKILL_TYPE.KnightsOverDrive, 500, 0, 500, true)]
    [InlineData(eSKILL_TYPE.ACTIVE, 500, 499, 10_000, false)]
    [InlineData(eSKILL_TYPE.ACTIVE, 500, 500, 0, true)]
    public void ThePriceIsHeldInTheCurrencyThatPaysIt(
        eSKILL_TYPE type,
        int price,
        long gold,
        long knightsPoints,
        bool isHeld
    ) => Assert.Equal(isHeld, SkillPanelRightFrame.HoldsPrice(type, price, gold, knightsPoints));

    [Fact]
    public void TheLevelALevelNeedsStandsAfterASpacedColonInRedWhileTheHeroIsBelowIt()
    {
        var row = new SkillActiveData { requirement_class = eREQUIREMENT_CLASS.SWORDMAN, need_Upgrade_Pc_Level = 12 };

        var line = SkillPanelRightFrame.GetNeedLvText(row, isNext: true);

        Assert.Equal($"{100098159.ToText()} : [{GameUtility.GetColorString(eUICOLOR.RED)}]12[-]", line);
    }
}

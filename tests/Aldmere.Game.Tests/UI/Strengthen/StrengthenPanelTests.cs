namespace Aldmere.Tests;

/// <summary>The strengthening panel's chance of success, with the bonus that failed attempts saved.</summary>
public sealed class StrengthenPanelTests : PlayerStateTest
{
    [Theory]
    [InlineData(3550, 0, " 35.5%")]
    [InlineData(9500, 1000, " 100%")]
    [InlineData(9000, 1000, " 100%")]
    [InlineData(6000, 500, " 65%")]
    public void TheChanceAddsTheSavedBonusAndStopsAtTheWholeHundred(int success, int saved, string shown)
    {
        Assert.EndsWith(shown, EquipStrengthenItemPanel.SuccessLine(success, saved));
    }
}

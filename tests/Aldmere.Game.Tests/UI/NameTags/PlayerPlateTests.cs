/*
 * Checks the win rate's rounding by itself, and then a whole plate, built by hand from bare labels
 * and filled by Init with a player's grade points and record.
 */
namespace Aldmere.Tests;

public class PlayerPlateTests : PlayerStateTest
{
    /// <summary>
    /// One win in three games is 33.3 percent and gives 34; no games at all give 0 and not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 75)]
    [InlineData(1, 2, 34)]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 100)]
    public void TheWinRateIsRoundedUp(int win, int lose, int rate) =>
        Assert.Equal(rate, CharacterNameTagCtrl.GetWinRate(win, lose));

    [Fact]
    public void AnUngradedPlayerIsShownAtTheFirstGradeWithTheRecordAndItsRate()
    {
        Fill(
            PvpGradeDataManager.Instance,
            new
            {
                id = 1,
                need_grade_point = 200,
                icon_name = "icon_sword",
            }
        );
        Fill(LanguageDataManager.Instance, new { id = 100066027, english = "{0} wins, {1} losses" });
        var plate = Add<CharacterNameTagCtrl>("Plate");
        plate.LblRecord = Add<Label>("Record", plate.Transform);
        plate.LblPvPGradePoint = Add<Label>("Points", plate.Transform);
        var actor = new ActorData();
        actor.user.m_name = "Brightwick";
        // The table holds only grade 1, so Init has to raise the 0 to 1, on the actor itself,
        // before it can find the 200 points needed.
        actor.PvPGrade = 0;
        actor.PvPExp = 50;

        plate.Init(actor, 3, 1);

        Assert.Equal(1, actor.PvPGrade);
        Assert.Equal("50/200", plate.LblPvPGradePoint.Text);
        Assert.Equal("3 wins, 1 losses (75%)", plate.LblRecord.Text);
    }
}

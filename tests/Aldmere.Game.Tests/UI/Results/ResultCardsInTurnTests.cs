namespace Aldmere.Tests;

/// <summary>
/// The cards that follow a victory come one after another over the result, whatever the moment each is raised: none
/// is dropped or covered by another, and the count to the next chapter waits while any stands or waits.
/// </summary>
public sealed class ResultCardsInTurnTests : AlertFixture
{
    private readonly DungeonUI_ResultSucceed_Basic host;

    public ResultCardsInTurnTests()
    {
        VData.Instance.UserData.SetMyHeroActor(new ActorData());
        host = (DungeonUI_ResultSucceed_Basic)Screen.AddPopup(typeof(DungeonUI_ResultSucceed_Basic))!;
        Frames(1);
    }

    /// <summary>When the level-up is raised: while the first-clear card stands, as it closes, or over a bare result.</summary>
    public enum Moment
    {
        WhileTheFirstClearStands,
        AsTheFirstClearCloses,
        WhileTheCountRuns,
    }

    [Theory]
    [InlineData(Moment.WhileTheFirstClearStands)]
    [InlineData(Moment.AsTheFirstClearCloses)]
    [InlineData(Moment.WhileTheCountRuns)]
    public void EachCardComesInTurnAndHoldsTheCount(Moment moment)
    {
        var raiseOnClose = moment == Moment.AsTheFirstClearCloses;
        Method.FunctionVoid onClose = raiseOnClose ? RaiseLevelUp : () => { };
        if (moment != Moment.WhileTheCountRuns)
            UIStateManager.SendEventMessage("OpenFirstChapterRewardEffect", onClose);

        VictoryStateManager.Instance.IsNextContinue = true;
        if (!raiseOnClose)
            RaiseLevelUp();

        var firstShown = Cards();
        host.FindSubPopup(typeof(RewardFirstChapterState))?.SelfRemove();
        var thenShown = Cards();

        string[] levelUpAlone = [nameof(LevelUpPopupState)];
        var expectedFirst = moment == Moment.WhileTheCountRuns ? levelUpAlone : [nameof(RewardFirstChapterState)];
        Assert.Equal(expectedFirst, firstShown);
        Assert.Equal(levelUpAlone, thenShown);
        Assert.True(host.IsCovered(), "the result counts on to the next chapter under the level-up");
    }

    private static void RaiseLevelUp() => UIStateManager.SendEventMessage("OpenLevelUpPopup", 0L);

    /// <summary>The names of the cards that stand over the result.</summary>
    private string[] Cards() => [.. host.PopupFSM.CurrentStates.Select(card => card.GetType().Name)];
}

namespace Aldmere.Tests;

/// <summary>The notices that a clear opens over the result hold its count to the next chapter until they are read.</summary>
public sealed class ResultNoticeTests : AlertFixture
{
    private readonly DungeonUI_ResultSucceed_Basic host;

    public ResultNoticeTests()
    {
        VData.Instance.UserData.SetMyHeroActor(new ActorData());
        (EpisodeManager.EasyClearGroup1, EpisodeManager.EasyClearGroup2) = (false, false);
        host = (DungeonUI_ResultSucceed_Basic)Screen.AddPopup(typeof(DungeonUI_ResultSucceed_Basic))!;
        Frames(1);
    }

    [Theory]
    [InlineData("CreateUnlock")]
    [InlineData("OpenNewWorld")]
    [InlineData("OpenNewMode")]
    public void TheCountWaitsWhileTheNoticeStandsAndGoesOnOnceItIsRead(string notice)
    {
        VictoryStateManager.Instance.IsNextContinue = true;

        UIStateManager.SendEventMessage(notice, "A new road is open.");
        // The first clear's rewards raise the notices as they close, and the result then has its turn again.
        host.OnActive();
        var heldWhileShown = !VictoryStateManager.Instance.IsNextContinue;
        Screen.Alerts.Single().AlertPopup!.OnOkButtonClick();

        Assert.Equal((true, true), (heldWhileShown, VictoryStateManager.Instance.IsNextContinue));
    }
}

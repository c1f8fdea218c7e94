namespace Aldmere.Tests;

/// <summary>
/// The town's knights hint rings the panel's knights tab only while the town stands in view: under a screen that
/// covers the town, such as the event centre, the tab is out of the player's reach, and the hint waits.
/// </summary>
public sealed class KnightsTownHintTests : TalkFixture
{
    public override void Dispose()
    {
        TutorialManager.Instance.ClearTutorial();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheRaidHintRingsTheKnightsTabOnlyWhileTheTownIsInView(bool isCovered, bool isShown)
    {
        KnightsData.CanEnter = true;
        KnightsData.GetGroup.CanFreeShare = true;
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
        Frames(1);
        var town = (TownUI_Running)UIStateManager.Instance.GetCurState()!;
        if (isCovered)
            town.AddPopup(typeof(CoveringScreen));

        var panel = Add<TownSubManager>("Town", UIManager.Instance.RootPanel1);
        panel.TabKnights = Add<UICommonTabNew>("TabKnights", panel.Transform);

        panel.RunKnightsTutorial();

        Assert.True(TutorialManager.Instance.IsPendingKnightsTutorial_Raid());
        Assert.Equal(isShown, TutorialManager.Instance.TutorialFocus is not null);
    }

    /// <summary>A screen over the town, as the event centre is.</summary>
    private sealed class CoveringScreen : UISubState_Base;
}

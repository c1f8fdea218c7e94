namespace Aldmere.Tests.UI.Cards;

/// <summary>
/// The card's level-up panel as built, played by the growth's own routine on quarter-second frames, as a busy machine
/// runs it: it stands its time whole and leaves by itself, so it never asks for a tap; a tap lets it go sooner.
/// </summary>
public sealed class CardLevelUpPanelTests : BuiltContent
{
    private const int EmberFang = 90001;
    private const float StarvedFrame = 0.25f;
    private const float TapAt = 1;
    private const int SlackFrames = 2;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelStandsItsTimeAndLeavesWithoutAskingForATap(bool isTapped)
    {
        AddUIRoot();
        var growth = Add<CardUpgradeEffect>();
        var before = new ItemCard(new CCardInfo { m_templateID = EmberFang, m_level = 1 });
        var after = new ItemCard(new CCardInfo { m_templateID = EmberFang, m_level = 2 });
        CoroutineManager.StartCoroutineOnManager(growth.LevelUpAnimationStart(null!, before, after));
        var panel = EngineObject.FindObjectOfType<CardLevelUpEffect>()!;
        var tapWords = TutorialPages.TapToGoOn();
        Assert.NotEqual("", tapWords);

        var leavesAt = isTapped ? TapAt : CardLevelUpEffect.ShownSeconds;
        var elapsed = 0f;
        while (elapsed + StarvedFrame < leavesAt)
        {
            EngineLoop.Step(StarvedFrame);
            elapsed += StarvedFrame;
            Assert.True(panel.GameObject.ActiveInHierarchy, $"the panel left after {elapsed} s of its time");
            Assert.DoesNotContain(
                tapWords,
                panel.GetComponentsInChildren<Label>().Where(label => label.IsVisible).Select(label => label.Text)
            );
        }

        if (isTapped)
            panel.OnClick();

        var lastFrame = leavesAt + panel.ta.Duration + SlackFrames * StarvedFrame;
        while (EngineObject.FindObjectOfType<CardLevelUpEffect>() is not null)
        {
            Assert.True(elapsed < lastFrame, $"the panel still stood {elapsed} s after it came");
            EngineLoop.Step(StarvedFrame);
            elapsed += StarvedFrame;
        }
    }
}

/*
 * Prints a player through the BubbleTest harness, presses Insert, and checks the name on the
 * hero's tag and the place of the speech bubble manager in the interface's tree.
 */
namespace Aldmere.Tests;

public class NameTagTestTests : BuiltContent
{
    [Fact]
    public void TheHarnessesHeroWearsItsTagOutsideTheTownAndItsBubbleStandsOnTheInterfacesScreens()
    {
        AddUIRoot();
        VData.Instance.Init();
        Add<GameMain>("GameMain");
        var harness = Add<BubbleTest>("NameTagTest");
        harness.UserName = "Ashgrove";
        harness.RaceType = eREQUIREMENT_CLASS.SWORDMAN;
        harness.ContentsIndex = 100017404;

        harness.PrintPlayer();
        InputFeed.PressKey(KeyCode.Insert);
        Frames(3);

        // A missing tag, component or label becomes null along this chain and fails the comparison
        // below instead of throwing.
        var tag = NameTagManager.Instance.GetNameTagData(harness.HeroIndex)?.GoNameTag;
        Assert.Equal("Ashgrove", tag?.GetComponent<NameTag>()?.LabelHeroName?.Text);
        Assert.True(SpeechBubbleManager.Instance.Transform.IsChildOf(UIManager.Instance.PanelVell1));
    }
}

namespace Aldmere.Tests.UI.Chapters;

public class ChallengeMapTests : PlayerStateTest
{
    [Fact]
    public void AContentClickWaitsForItsReplyAndComingBackFromTheChapterMapListensAgain()
    {
        var map = new ChallengeModeSelectState();
        map.SetParams();

        Assert.Equal(["OpenChaptermap"], Hear(() => map.OnEvent(Message("OnClickScenario"))));
        Assert.True(map.IsReqPacket);
        Assert.Empty(Hear(() => map.OnEvent(Message("OnClickScenario"))));

        map.OnActive();
        Assert.False(map.IsReqPacket);
        Assert.Equal(["OpenChaptermap"], Hear(() => map.OnEvent(Message("OnClickScenario"))));

        map.OnEvent(Message("OnResEnterChallengeMode"));
        Assert.False(map.IsReqPacket);
    }

    private static EventMessage Message(string name) => new EventMessageEx { Msg = name };
}

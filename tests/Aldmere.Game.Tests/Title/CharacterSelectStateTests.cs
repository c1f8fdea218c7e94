/*
 * Checks the character selection popup on an account that has no heroes. The constructor opens it
 * on the fixture's screen, and the tests drive it by event messages, as the server's replies and
 * the buttons would. IsReqSend is the shared latch: a create request sets it, and a reply must
 * clear it before another can go.
 */
namespace Aldmere.Tests;

public class CharacterSelectStateTests : AlertFixture
{
    private const int TakenNameText = 100050208;

    private readonly CharacterSelectState select;

    public CharacterSelectStateTests()
    {
        select = (CharacterSelectState)Screen.AddPopup(typeof(CharacterSelectState))!;
        Frames(1);
    }

    [Theory]
    [InlineData("ReqSend")]
    [InlineData("ReqSndDefault")]
    public void AReplyLetsTheNextCreateRequestGo(string release)
    {
        UIStateManager.SendEventMessage("setCreateCharacter", "Wren");
        // Read before the release, so that the test also proves that the request had set the
        // latch.
        var heldAfterFirst = select.IsReqSend;

        UIStateManager.SendEventMessage(release);

        Assert.Equal((true, false), (heldAfterFirst, select.IsReqSend));
    }

    [Fact]
    public void ATakenNameSaysSoAndTheButtonWorksAgain()
    {
        UIStateManager.SendEventMessage("setCreateCharacter", "Wren");

        UIStateManager.SendEventMessage("ReqSend");
        UIStateManager.SendEventMessage("RES_HeroCreate_Reduplication");

        // The test's screen takes over the alert, as a main screen does.
        var alert = Screen.Alerts.Single().AlertPopup!;
        Assert.Equal(TakenNameText.ToText(), Shown(alert.BasicPopup!.LabelText));
        Assert.False(select.IsReqSend);
    }

    [Fact]
    public void AnAccountWithoutHeroesStartsOnTheGroupChoiceAndTheFirstFreeCampsClass()
    {
        Assert.Equal(eREQUIREMENT_CLASS.SWORDMAN, select.CurLoadClass);
        // The group choice is a popup inside this popup, so it is looked for on select and not on
        // Screen.
        Assert.True(select.IsHaveSubPopup(typeof(CharacterGroupSelectState)));
    }
}

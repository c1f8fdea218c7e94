/*
 * Opens the menu on one player and sends it an unblock message with or without another player,
 * then reads which hero index the friend data recorded for the request.
 */
namespace Aldmere.Tests;

/// <summary>The menu's actions act on the player that each names, as its buttons send them.</summary>
public sealed class FriendExploreActionTests : AlertFixture
{
    /// <summary>
    /// The two indices differ, so the recorded one tells which player was used.
    /// </summary>
    private const long OpenedOn = 5;
    private const long Named = 9;

    [Theory]
    [InlineData(true, Named)]
    [InlineData(false, OpenedOn)]
    public void AnActionActsOnThePlayerItNamesElseOnTheOneTheMenuWasOpenedOn(bool isNamed, long actedOn)
    {
        Screen.AddPopup(typeof(FriendExploreState), Player(OpenedOn));
        Frames(1);

        if (isNamed)
            UIStateManager.SendEventMessage("ReqFriendBlockClear", Player(Named));
        else
            UIStateManager.SendEventMessage("ReqFriendBlockClear");

        Assert.Equal(actedOn, FriendDataManager.Instance.BlockPacketHeroIndex);
    }

    private static FriendExploreInfo Player(long heroIndex) => new(heroIndex, "Wren", default, null, Vector3.Zero);
}

/*
 * Checks two rules behind the town's buttons: when crafting is locked, and which chat kind comes
 * next on the centre line. The lock is read from the tutorial table and the current hero, so that
 * test fills both first; the chat rule depends on its two arguments.
 */
namespace Aldmere.Tests;

public class TownButtonRuleTests : PlayerStateTest
{
    private const int HeroLevel = 10;

    /// <summary>
    /// A hero of level 10 passes a row that asks for 10 and is locked out by one that asks for 11.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, HeroLevel, false)]
    [InlineData(true, HeroLevel + 1, true)]
    public void CraftingOpensAtItsTutorialsLevelOrAtOnceWithoutTheRow(bool hasRow, int level, bool isLocked)
    {
        if (hasRow)
            Fill(TutorialDataManager.Instance, new { id = TownTutorials.Craft, tutorial_conditon_count = level });

        var hero = new ActorData();
        hero.user.m_index = 1;
        hero.setLevel(HeroLevel);
        State.ActorMng.SetActor(hero);
        State.UserData.HeroIndex = 1;

        Assert.Equal(isLocked, TownSubButton.IsCraftLocked());
    }

    /// <summary>
    /// Party has no place in the round, so it comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(ChatType.FixNoti, false, ChatType.Channel)]
    [InlineData(ChatType.Channel, false, ChatType.Whisper)]
    [InlineData(ChatType.Whisper, false, ChatType.FixNoti)]
    [InlineData(ChatType.Whisper, true, ChatType.Guild)]
    [InlineData(ChatType.Guild, true, ChatType.FixNoti)]
    [InlineData(ChatType.Party, true, ChatType.Party)]
    public void TheCentreChatLineGoesRoundItsKindsSkippingTheGuildWithoutOne(
        ChatType from,
        bool inGuild,
        ChatType to
    ) => Assert.Equal(to, TownSubManager.NextCenterChatType(from, inGuild));
}

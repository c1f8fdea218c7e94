/*
 * Plays both sides of an invitation: the guest sends the host's friend code, the guest's level is
 * raised to the goal, and the host claims rewards by milestone number. The constructor puts two
 * accounts with one hero each on one server, so the tests begin with both in town and no inviter
 * named. Levels are written straight into the data folder while the server runs, and the server is
 * expected to see them at the next request.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Naming one's inviter and taking the rewards for invited friends, as the server judges them.</summary>
public sealed class InvitationTests : BuiltTablesTest
{
    private readonly ManualClock clock = new();
    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;
    private readonly int hostHero;
    private readonly int guestHero;

    public InvitationTests()
    {
        server = new ServerFixture(data.Path, clock);
        host = new TownPlayer(server.Address, "device-inviter");
        guest = new TownPlayer(server.Address, "device-newcomer");
        hostHero = host.EnterTown("Halvard");
        guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
    }

    /// <summary>
    /// Clients close before the server and the server before its folder, which it uses while it
    /// runs; the base class comes last.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Too short, not hexadecimal, or too long. The tests ask only that the code is not SUCCESS,
    /// leaving the exact refusal open.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("ZZZZZZZZ")]
    [InlineData("0000000000")]
    public void ATextThatIsNoFriendCodeNamesNobody(string code) =>
        Assert.NotEqual(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REGIST, Code(code)));

    [Fact]
    public void AnInviterIsNamedOnce_ByAnotherAccountsCode_WithOrWithoutItsMark()
    {
        var hostCode = MathUtils.CidToHexCode(hostHero);
        var own = MathUtils.CidToHexCode(guestHero);
        Assert.NotEqual(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REGIST, Code(own)));

        // A leading # and lower-case letters are accepted. The bare code is refused just below
        // only because an inviter is already named; other tests here register with it
        // successfully.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            guest.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REGIST, Code($"#{hostCode.ToLowerInvariant()}"))
        );
        Assert.NotEqual(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REGIST, Code(hostCode)));
        // The answer gives the code as CidToHexCode writes it, not as the guest typed it.
        Assert.Equal(hostCode, guest.Ask(Protocol.USER_INFO).GetSFSObject("1")!.GetUtfString("34"));

        // Key 1 counts the friends invited and key 2 those at the goal; the guest is still below
        // it.
        var counts = host.Ask(Protocol.REQUEST_FRIEND_INVITE_LIST);
        Assert.Equal((1, 0), (counts.GetInt("1"), counts.GetInt("2")));
    }

    /// <summary>
    /// Rewards are paid only for friends at the goal, each once, in one claim of all that are ready; a claim beyond
    /// those at the goal, or of what was taken, pays nothing.
    /// </summary>
    [Fact]
    public void EachMilestoneIsPaidOnceAndOnlyForAFriendAtTheGoal()
    {
        guest.Ask(Protocol.REQUEST_FRIEND_INVITE_REGIST, Code(MathUtils.CidToHexCode(hostHero)));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, host.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(1)));

        BesideTheServer.SetLevel(data.Path, guestHero, BasisType.EntryLevel.GetInt());
        Assert.Equal(1, host.Ask(Protocol.REQUEST_FRIEND_INVITE_LIST).GetInt("2"));
        // One friend is ready and two are claimed, so the whole claim is refused rather than paid
        // in part. The sum checked below would show any ruby paid here.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, host.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(2)));

        var paid = host.Ask(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(1));
        var first = FriendInviteRewards.All()[0].Reward;
        Assert.Equal(eREWARD_TYPE.RUBY, first.RewardType);
        // The update carries the new total of rubies, not the gain, so the starting rubies are
        // added.
        Assert.Equal(
            StartingKit.Rubies + first.rewardCount,
            paid.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2")
        );
        Assert.Equal(ResultCode.ALREADY_GET.Key, host.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(1)));
        Assert.Equal(ResultCode.ALREADY_GET.Key, host.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(0)));
        Assert.Equal(1, host.Ask(Protocol.USER_INFO).GetSFSObject("1")!.GetInt("33"));
    }

    /// <summary>The last reward, which the description names, comes with the last milestone, once.</summary>
    [Fact]
    public void TheLastMilestoneBringsTheLastRewardWithIt()
    {
        var rewards = FriendInviteRewards.All().Select(entry => entry.Reward).ToList();
        // The last entry has no milestone of its own: with 6 entries there would be 5 milestones,
        // so 5 friends, and the claim for number 5 would pay all 6 rewards.
        var milestones = rewards.Count - 1;
        // ToList makes the friends join now. Left lazy, the sequence would not run until after the
        // claim, which would then find nobody at the goal.
        var invited = Enumerable.Range(0, milestones).Select(InvitedAtTheGoal).ToList();

        var paid = host.Ask(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(milestones));

        Assert.All(rewards, reward => Assert.Equal(eREWARD_TYPE.RUBY, reward.RewardType));
        Assert.Equal(
            StartingKit.Rubies + rewards.Sum(reward => reward.rewardCount),
            paid.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2")
        );
        Assert.Equal(ResultCode.ALREADY_GET.Key, host.CodeOf(Protocol.REQUEST_FRIEND_INVITE_REWARD, Index(milestones)));
        invited.ForEach(player => player.Dispose());
    }

    /// <summary>
    /// The letter keeps the names apart: 0 gives InviteeA, 1 gives InviteeB. The caller owns the
    /// player returned and must dispose of it before the server closes.
    /// </summary>
    private TownPlayer InvitedAtTheGoal(int number)
    {
        var player = new TownPlayer(server.Address, $"device-invited-{number}");
        var hero = player.EnterTown($"Invitee{(char)('A' + number)}");
        player.Ask(Protocol.REQUEST_FRIEND_INVITE_REGIST, Code(MathUtils.CidToHexCode(hostHero)));
        BesideTheServer.SetLevel(data.Path, hero, BasisType.EntryLevel.GetInt());
        return player;
    }

    private static WireObject Code(string code) => new() { ["1"] = code };

    private static WireObject Index(int index) => new() { ["1"] = index };
}

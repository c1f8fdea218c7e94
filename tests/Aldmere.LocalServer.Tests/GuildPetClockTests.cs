using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The guild's pet buff under a machine's clock set back or ahead between two starts of the server: a member takes it
/// once a server day, a day already taken stays taken under a clock set back to it, and the buff never runs longer from
/// now than the time of the pets lent to it.
/// </summary>
public sealed class GuildPetClockTests : IDisposable
{
    /// <summary>A moment, far less than the hours between two midnights and longer than the wait to take the buff.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromHours(2);

    private readonly GuildOfTwo two = new();
    private int petsLent;

    public void Dispose() => two.Dispose();

    private static TimeSpan PetTime => TimeSpan.FromMilliseconds(BasisType.GuildPetInfo.GetInt(2));

    private DateTimeOffset Now => two.Clock.GetUtcNow();

    public static TheoryData<string> Moves() => [HourBackOverMidnight, DayBack, YearAheadAndBack];

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheBuffComesOnceAServerDay_AndRunsNoLongerThanItsPetsTime(string move)
    {
        two.Found(0);
        two.Server.Jump(two.NextMidnight + Moment - Now);
        var taken = new List<int> { LendAndTake() };
        two.Server.Jump(two.NextMidnight + Moment - Now);
        taken.Add(LendAndTake());
        two.MoveClock(move, Now, () => taken.Add(LendAndTake()), Moment);

        two.Server.Jump(two.NextMidnight + Moment - Now);
        taken.Add(LendAndTake());
        taken.Add(LendAndTake());

        int[] expected = [1, 1, move == YearAheadAndBack ? 1 : 0, 0, 1, 0];
        Assert.Equal(expected, taken);
    }

    /// <summary>
    /// The master lends a pet of his own, and the member takes the buff; 1 when it came and 0 when the day had given it.
    /// The buff then runs no longer than the time of all the pets lent so far.
    /// </summary>
    private int LendAndTake()
    {
        var nftId = $"pet-{++petsLent}";
        GuildPetTests.GivePet(two.Data.Path, two.MasterHero, nftId);
        var lent = two.Master.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, new() { ["1"] = nftId });
        Assert.Equal(ResultCode.SUCCESS.Key, lent);
        var info = two.Member.Ask(Protocol.REQUEST_GUILD_PET_INFO, new() { ["1"] = 2 });
        var left = TimeSpan.FromMilliseconds(info.GetSFSObject("1")!.GetLong("2"));
        Assert.InRange(left, PetTime, PetTime * petsLent);

        var code = two.Member.CodeOf(Protocol.REQUEST_GUILD_PET_BUFF);
        Assert.Contains(code, new[] { ResultCode.SUCCESS.Key, ResultCode.ALREADY_RECEIVED.Key });
        return code == ResultCode.SUCCESS.Key ? 1 : 0;
    }
}

/*
 * Drives the lending of pets and the daily buff through requests from the master and the member of
 * a GuildOfTwo, on a clock that moves only when told. Each test founds the guild, writes pets into
 * the database with GivePet, then checks result codes and reply fields. The constructor copies the
 * server and both players out of the fixture, so a test here must not call its Restart, which
 * replaces all three. GuildPetClockTests shares the GivePet that takes a data path.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Limited pets lent to a guild and the pet buff that its members take, as the server judges them.</summary>
public sealed class GuildPetTests : IDisposable
{
    private const int StarlitPuffkit = 195101;
    private const string HisPet = "pet-of-halvard";
    private const string GuildPointsKey = "62";

    private readonly GuildOfTwo two = new();
    private readonly ManualClock clock;
    private readonly TempFolder data;
    private readonly ServerFixture server;
    private readonly TownPlayer master;
    private readonly TownPlayer member;
    private readonly int masterHero;

    public GuildPetTests()
    {
        clock = two.Clock;
        data = two.Data;
        server = two.Server;
        master = two.Master;
        member = two.Member;
        masterHero = two.MasterHero;
    }

    /// <summary>
    /// The fixture owns the server, players and folder, so the copies held here are not disposed a
    /// second time.
    /// </summary>
    public void Dispose() => two.Dispose();

    /// <summary>
    /// Time a member must be in the guild before taking the buff, counted down under "8" of the
    /// guild state.
    /// </summary>
    private static TimeSpan UnlockWait => TimeSpan.FromMilliseconds(BasisType.GuildPetInfo.GetInt(6));

    /// <summary>
    /// Time that each lent pet adds to the running buff.
    /// </summary>
    private static TimeSpan LimitATime => TimeSpan.FromMilliseconds(BasisType.GuildPetInfo.GetInt(2));

    [Fact]
    public void AHeroLendsOnlyHisOwnLimitedPet_AndOnlyOnce()
    {
        two.Found(0);
        GivePet(masterHero, HisPet);
        // The pet is already in the master's bag, so this refusal turns on whose pet it is.
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, member.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, Pet(HisPet)));
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, master.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, Pet("")));

        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, Pet(HisPet)));
        Assert.Equal(ResultCode.ALREADY_RECEIVED.Key, master.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, Pet(HisPet)));

        // Asked with 1, the reply carries the lent pets under "2"; asked with 2, it leaves them
        // out, as checked below. Both carry the buff's time left.
        var info = member.Ask(Protocol.REQUEST_GUILD_PET_INFO, new() { ["1"] = 1 });
        var record = info.GetSFSArray("2")!.GetSFSObject(0)!;
        Assert.Equal(
            (HisPet, "Halvard", "Stonewake"),
            (record.GetUtfString("1"), record.GetUtfString("2"), record.GetUtfString("3"))
        );
        // Exact equality holds because the stepped clock stands still between requests.
        Assert.Equal((long)LimitATime.TotalMilliseconds, info.GetSFSObject("1")!.GetLong("2"));
        Assert.False(member.Ask(Protocol.REQUEST_GUILD_PET_INFO, new() { ["1"] = 2 }).ContainsKey("2"));

        // Must stay shorter than one pet's time, or the first pet's share would run out and the
        // sum below would not hold.
        server.Jump(TimeSpan.FromMinutes(10));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, Pet(SecondPet())));
        var left = member.Ask(Protocol.REQUEST_GUILD_PET_INFO, new() { ["1"] = 2 }).GetSFSObject("1")!.GetLong("2");
        // A second pet adds its time to what is left instead of starting afresh: were a pet worth
        // 60 minutes, 120 less the 10 gone would leave 110.
        Assert.Equal((long)(LimitATime * 2 - TimeSpan.FromMinutes(10)).TotalMilliseconds, left);
    }

    [Fact]
    public void AMemberWithoutALimitedPetTakesTheRunningBuffOnceADay_AfterTheUnlockWait_EarningItsLenderPoints()
    {
        two.Found(0);
        Assert.Equal((long)UnlockWait.TotalMilliseconds, member.Ask(Protocol.GUILD_STATE).GetLong("8"));
        // No pet is lent yet either, so this code shows that the wait is judged before the lack of
        // a buff.
        Assert.Equal(ResultCode.NOT_FINISHED.Key, member.CodeOf(Protocol.REQUEST_GUILD_PET_BUFF));

        server.Jump(UnlockWait);
        Assert.Equal(0, member.Ask(Protocol.GUILD_STATE).GetLong("8"));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, member.CodeOf(Protocol.REQUEST_GUILD_PET_BUFF));

        GivePet(masterHero, HisPet);
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQUEST_GUILD_PET_REGIST, Pet(HisPet)));
        // The master has a limited pet of his own, which bars him even though the buff is running.
        Assert.Equal(ResultCode.WRONG_ITEM_TYPE.Key, master.CodeOf(Protocol.REQUEST_GUILD_PET_BUFF));

        // Taken as a baseline, so that the points found later come from the member's take alone.
        Assert.Equal(0, master.HeroInfo().GetInt(GuildPointsKey));
        var buff = member.Ask(Protocol.REQUEST_GUILD_PET_BUFF).GetSFSObject("1")!;
        Assert.Equal((int)eBUFF_GROUP_TYPE.GUILD_PET, buff.GetInt("3"));
        Assert.Equal(ResultCode.ALREADY_RECEIVED.Key, member.CodeOf(Protocol.REQUEST_GUILD_PET_BUFF));
        // Read after the refused second take, so it also shows that a refusal earns the lender
        // nothing more.
        Assert.Equal(BasisType.GuildPetInfo.GetInt(4), master.HeroInfo().GetInt(GuildPointsKey));
        Assert.Equal(0, member.HeroInfo().GetInt(GuildPointsKey));
        Assert.False(member.HeroInfo().GetBool("71"), "joining again tells that the day's buff is taken");

        // The day turns at midnight UTC. The distance is worked out from the clock as it stands,
        // since the jump over the unlock wait has already moved it: from 10:00 it would be 14
        // hours and one second.
        server.Jump(two.NextMidnight - clock.GetUtcNow() + TimeSpan.FromSeconds(1));
        Assert.True(member.HeroInfo().GetBool("71"));
    }

    private string SecondPet()
    {
        const string second = "second-of-halvard";
        GivePet(masterHero, second);
        return second;
    }

    private void GivePet(int hero, string nftId) => GivePet(data.Path, hero, nftId);

    /// <summary>A minted limited pet of the first rarity in the hero's bag, as a reward would leave it.</summary>
    internal static void GivePet(string dataPath, int hero, string nftId) =>
        BesideTheServer.Write(
            dataPath,
            write =>
            {
                write.Execute(
                    "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $slot)",
                    ("$hero", hero),
                    ("$item", StarlitPuffkit),
                    ("$slot", HeroPurse.InBag)
                );
                // Must directly follow the insert above on the same connection, because
                // last_insert_rowid() ties this gear row to the item just added.
                write.Execute(
                    "INSERT INTO hero_gear (unique_id, card_slots, mint_type, nft_id) VALUES (last_insert_rowid(), 0, $minted, $nft)",
                    ("$minted", (int)eMINT_TYPE.NFT),
                    ("$nft", nftId)
                );
            }
        );

    private static WireObject Pet(string nftId) => new() { ["1"] = nftId };
}

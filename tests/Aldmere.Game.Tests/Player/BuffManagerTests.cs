/*
 * Checks how BuffManager adds, replaces, sums, expires and removes buffs, with option rows that
 * give 10 attack, 25 attack and 5 sp. The manager is a singleton, so the constructor loads the
 * option rows and then clears it before a test runs. Most tests go through the Add helper, which
 * passes its arguments to AddBuff and returns the new buff's id, and then read the sums or look
 * the buffs up again. The sums are kept apart for characters and accounts.
 */
namespace Aldmere.Tests;

public sealed class BuffManagerTests : PlayerStateTest
{
    private const int Hero = 41;
    private const int Account = 7;
    private const int Attack10 = 1;
    private const int Attack25 = 2;
    private const int Sp5 = 3;
    private const int NoRow = 99;
    private const eOPTION_LIST Attack = eOPTION_LIST.ability_attack_power;

    private readonly BuffManager buffs;

    public BuffManagerTests()
    {
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = Attack10,
                option_list = (int)Attack,
                ability_Value = 10,
            },
            new
            {
                index = Attack25,
                option_list = (int)Attack,
                ability_Value = 25,
            },
            new
            {
                index = Sp5,
                option_list = (int)eOPTION_LIST.ability_sp,
                ability_Value = 5,
            }
        );
        buffs = BuffManager.Instance;
        buffs.Clear();
    }

    /// <summary>
    /// With account left at 0 the buff counts for the character, and without an end it gets
    /// DateTime.MaxValue, which means that it does not run out. The returned id is what RemoveBuff
    /// and GetOrDefault take.
    /// </summary>
    private ulong Add(
        eBUFF_GROUP_TYPE group,
        int option,
        int character = Hero,
        int account = 0,
        DateTime? end = null
    ) => buffs.AddBuff(character, group, option, productID: 0, end ?? DateTime.MaxValue, false, account);

    /// <summary>
    /// In the first three groups a new buff pushes out the old one, so 10 then 25 sums to 25, and
    /// 25 then 10 to 10: the newest wins, not the strongest. BASIC and GUILD_SKILL stack, even for
    /// the same option twice, 10 + 10 = 20.
    /// </summary>
    public static TheoryData<eBUFF_GROUP_TYPE, int[], int> SumsOfTwoBuffsOfOneKind =>
        new()
        {
            { eBUFF_GROUP_TYPE.Pet, [Attack10, Attack25], 25 },
            { eBUFF_GROUP_TYPE.KNIGHTS_RUNE, [Attack25, Attack10], 10 },
            { eBUFF_GROUP_TYPE.COSTUME_CLOSET, [Attack10, Attack10], 10 },
            { eBUFF_GROUP_TYPE.BASIC, [Attack10, Attack25], 35 },
            { eBUFF_GROUP_TYPE.GUILD_SKILL, [Attack10, Attack10], 20 },
        };

    [Theory]
    [MemberData(nameof(SumsOfTwoBuffsOfOneKind))]
    public void SingleHolderGroupsKeepTheNewestBuffAndOthersStack(eBUFF_GROUP_TYPE group, int[] options, int sum)
    {
        foreach (var option in options)
            Add(group, option);

        Assert.Equal(sum, buffs.GetCharacterSum(Hero, Attack));
        Assert.Equal(0, buffs.GetCharacterSum(Hero + 1, Attack));
    }

    /// <summary>
    /// Replacing a pet buff raises the refresh event twice, once for the old buff's removal and
    /// once for the new one, so a listener must cope with the state in between.
    /// </summary>
    [Fact]
    public void ANewPetBuffAnnouncesTheRemovalAndTheAddition()
    {
        Add(eBUFF_GROUP_TYPE.Pet, Attack10);

        var heard = Hear(() => Add(eBUFF_GROUP_TYPE.Pet, Attack25));

        Assert.Equal(["RefreshPeriodBuffs", "RefreshPeriodBuffs"], heard);
        Assert.Single(buffs.GetBuffs(_ => true));
    }

    [Fact]
    public void RemovingAStackedBuffEndsItsGroupButTheOthersStayCounted()
    {
        var first = Add(eBUFF_GROUP_TYPE.BASIC, Attack10);
        Add(eBUFF_GROUP_TYPE.BASIC, Attack25);
        Assert.True(buffs.RemoveBuff(first));
        Assert.Equal(25, buffs.GetCharacterSum(Hero, Attack));

        // The new buff joins the 25 that stayed, 25 + 10 = 35, and it gets an id of its own: the
        // removed id stays dead and RemoveBuff answers false for it.
        Add(eBUFF_GROUP_TYPE.BASIC, Attack10);

        Assert.Equal(35, buffs.GetCharacterSum(Hero, Attack));
        Assert.False(buffs.RemoveBuff(first));
    }

    /// <summary>
    /// Id 0 is the answer for a buff that could not be added. The failed call must leave usedBuffID
    /// alone, so the next valid buff gets exactly the counter's earlier value plus one.
    /// </summary>
    [Fact]
    public void AnOptionWithoutARowAddsNothingAndUsesNoId()
    {
        var before = buffs.usedBuffID;

        Assert.Equal(0UL, Add(eBUFF_GROUP_TYPE.BASIC, NoRow));
        Assert.Equal(before + 1, Add(eBUFF_GROUP_TYPE.BASIC, Sp5));
        Assert.Equal(5, buffs.GetCharacterSum(Hero, eOPTION_LIST.ability_sp));
    }

    /// <summary>
    /// AddBuff receives the hero's id here too, but an account other than 0 takes precedence: the
    /// 10 shows only in the account's sum, and the hero gets no id list at all.
    /// </summary>
    [Fact]
    public void AccountBuffsCountOnlyForTheAccount()
    {
        Add(eBUFF_GROUP_TYPE.PREMIUM, Attack10, account: Account);

        Assert.Equal(10, buffs.GetAccountSum(Account, Attack));
        Assert.Equal(0, buffs.GetCharacterSum(Hero, Attack));
        Assert.False(buffs.TryGetCharBuffIDs(Hero, out _));
    }

    /// <summary>
    /// RemoveBuff does not prune the character's id list, so TryGetCharBuffIDs can return ids whose
    /// buffs are gone. Callers have to check each id before they rely on it.
    /// </summary>
    [Fact]
    public void ACharactersIdsOutliveItsBuffs()
    {
        var ids = new[] { Add(eBUFF_GROUP_TYPE.BASIC, Attack10), Add(eBUFF_GROUP_TYPE.MAGIC, Sp5) };
        Assert.All(ids, id => Assert.True(buffs.RemoveBuff(id)));

        Assert.True(buffs.TryGetCharBuffIDs(Hero, out var held));
        Assert.Equal(ids, held);
        Assert.All(held, id => Assert.False(buffs.RemoveBuff(id)));
    }

    [Fact]
    public void BuffsEndOnTheServerClockAndThoseWithoutEndStay()
    {
        var past = ServerTime.UtcNow.AddSeconds(-1);
        var ended = Add(eBUFF_GROUP_TYPE.BASIC, Attack10, end: past);
        // Two buffs share one expiration to show that both end, and that neither hides the other
        // by having the same time.
        var sameInstant = Add(eBUFF_GROUP_TYPE.MAGIC, Attack10, end: past);
        var lasting = Add(eBUFF_GROUP_TYPE.ADVENTURE, Attack25);

        // The clock is set to its own current time, and two frames then pass before the ended
        // buffs are looked up. Only the 25 of the buff without an end is left in the sum.
        ServerTime.Initialize(new DateTimeOffset(ServerTime.UtcNow).ToUnixTimeMilliseconds());
        Frames(2);

        Assert.Null(buffs.GetOrDefault(ended));
        Assert.Null(buffs.GetOrDefault(sameInstant));
        Assert.NotNull(buffs.GetOrDefault(lasting));
        Assert.Equal(25, buffs.GetCharacterSum(Hero, Attack));
    }

    /// <summary>
    /// InitCostumeClosetBuff replaces by the option's kind and not by group alone. Attack25 pushes
    /// out Attack10 because both raise attack power, while Sp5 is of another kind and stays.
    /// </summary>
    [Fact]
    public void TheClosetBuffIsReplacedByOptionKindForTheAccount()
    {
        buffs.InitCostumeClosetBuff(OptionDataManager.Instance.Get(Attack10)!);
        buffs.InitCostumeClosetBuff(OptionDataManager.Instance.Get(Sp5)!);
        buffs.InitCostumeClosetBuff(OptionDataManager.Instance.Get(Attack25)!);

        var closet = buffs.GetBuffs(buff => buff.BuffGroup == eBUFF_GROUP_TYPE.COSTUME_CLOSET);
        Assert.Equal([Attack25, Sp5], closet.Select(buff => buff.OptionID).Order());
    }

    [Fact]
    public void PetBuffsFromTheServerEndAfterTheirRemainingTime()
    {
        BuffHelper.SetPetBuffs([
            new CostumeAndFoodBuffInfoPacket
            {
                CharacterID = Hero,
                BuffGroupType = eBUFF_GROUP_TYPE.Pet,
                BuffOptionID = Attack10,
                BuffRemainTime = 60_000,
            },
            new CostumeAndFoodBuffInfoPacket
            {
                CharacterID = Hero,
                BuffGroupType = eBUFF_GROUP_TYPE.BASIC,
                BuffOptionID = Attack25,
            },
        ]);

        var pet = Assert.Single(buffs.GetBuffs(_ => true));
        Assert.Equal(eBUFF_GROUP_TYPE.Pet, pet.BuffGroup);
        // The remaining time is in milliseconds, so 60,000 ends a minute from now. The range
        // allows for up to a second passing between the call and this check.
        Assert.InRange((pet.Expiration - ServerTime.UtcNow).TotalSeconds, 59, 60);
    }

    [Fact]
    public void EqualParamsHashAlike()
    {
        var param = new BuffManager.BuffInfo.Param(
            1,
            0,
            Hero,
            eBUFF_GROUP_TYPE.Pet,
            Attack10,
            5,
            DateTime.MaxValue,
            false
        );

        // An empty with-expression makes a separate copy, so this compares by value and not by
        // reference. The last check shows that productID takes part in the hash.
        Assert.Equal(param, param with { });
        Assert.Equal(param.GetHashCode(), (param with { }).GetHashCode());
        Assert.NotEqual(param.GetHashCode(), (param with { productID = 6 }).GetHashCode());
    }
}

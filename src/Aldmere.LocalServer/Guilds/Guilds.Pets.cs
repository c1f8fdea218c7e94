namespace Aldmere.LocalServer;

// Limited pets lent to the guild: each adds its rarity's time to the guild's pet buff. A member who holds no limited
// pet may take the running buff once a day, once his time in the guild has passed the unlock wait, and so earns the
// lender of the pet whose time is running its rarity's guild points.
public sealed partial class Guilds
{
    private const string PetNftKey = "1";
    private const int OnlyTheBuff = 2;

    private const int PetBuffRow = 1;
    private const int LimitATime = 2;
    private const int LimitBTime = 3;
    private const int LimitAPoints = 4;
    private const int LimitBPoints = 5;
    private const int UnlockWait = 6;

    /// <summary>The guild's running pet buff and, unless only the buff is asked, the pet records the hero may see.</summary>
    private void PetInfo(CommandContext context, Hero hero)
    {
        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        var reply = new WireObject { ["1"] = PetBuffOf(context, member.GuildId) };
        if (context.Parameters.GetInt("1") != OnlyTheBuff)
            reply["2"] = GuildPetRecords.SeenBy(context.Data, member.GuildId, hero).Select(PetPacket).ToWire();

        context.Reply(reply);
    }

    /// <summary>Lends one of the hero's own limited pets to the guild; a pet lent anywhere already is refused.</summary>
    private void RegisterPet(CommandContext context, Hero hero)
    {
        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        var nftId = context.Parameters.GetUtfString(PetNftKey) ?? "";
        var pet = GuildPetRecords.LimitedPetsOf(context.Data, hero.Id).FirstOrDefault(held => held.NftId == nftId);
        if (pet.NftId is null)
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        if (GuildPetRecords.IsLent(context.Data, nftId))
        {
            context.Fail(ResultCode.ALREADY_RECEIVED);
            return;
        }

        var runsFrom = Max(GuildPetRecords.BuffEndOf(context.Data, member.GuildId, Now), Now);
        var runsUntil = runsFrom + PetTimeOf(pet.Rarity);
        GuildPetRecords.Lend(
            context.Data,
            nftId,
            member.GuildId,
            hero,
            Now,
            (runsFrom, runsUntil, PetPointsOf(pet.Rarity))
        );
        GuildPetRecords.SetBuffEnd(context.Data, member.GuildId, runsUntil);
        context.Reply(new());
    }

    /// <summary>The guild's running buff for a member without a limited pet, once a day, after the unlock wait.</summary>
    private void ReceivePetBuff(CommandContext context, Hero hero)
    {
        if (GuildRecords.MembershipOf(context.Data, hero.Id) is not { } member)
        {
            context.Fail(ResultCode.CHAR_GUILD_NOT_FOUND);
            return;
        }

        if (PetBuffRefusal(context, hero, member) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var buff = FoodBuffDataManager.Instance.Get(BasisType.GuildPetInfo.GetInt(PetBuffRow))!;
        var endsAt = GuildPetRecords.BuffEndOf(context.Data, member.GuildId, Now);
        FoodBuffs.StartUntil(context.Data, hero, buff, Now, endsAt);
        GuildPetRecords.Receive(context.Data, hero.Id, calendar!.NextMidnight(Now));
        if (GuildPetRecords.RunningPetOf(context.Data, member.GuildId, Now) is var (lender, points))
            GuildPoints.Earn(context.Data, lender, points);
        context.Reply(
            new()
            {
                ["1"] = new CostumeAndFoodBuffInfoPacket
                {
                    CharacterID = hero.Id,
                    BuffGroupType = buff.food_type,
                    ProductID = buff.id,
                    BuffOptionID = buff.food_ability,
                    BuffRemainTime = (long)(endsAt - Now).TotalMilliseconds,
                    BuffEndTime = endsAt.ToUnixTimeMilliseconds(),
                },
            }
        );
    }

    private ResultCode? PetBuffRefusal(CommandContext context, Hero hero, GuildMembership member)
    {
        if (GuildPetRecords.LimitedPetsOf(context.Data, hero.Id).Any())
            return ResultCode.WRONG_ITEM_TYPE;

        if (GuildPetRecords.HasReceived(context.Data, hero.Id, Now))
            return ResultCode.ALREADY_RECEIVED;

        if (Now < member.JoinedAt + PetUnlockWait)
            return ResultCode.NOT_FINISHED;

        return GuildPetRecords.BuffEndOf(context.Data, member.GuildId, Now) <= Now ? ResultCode.NOT_EXISTS : null;
    }

    /// <summary>Milliseconds until the member may take the guild's pet buff: the unlock wait from his joining.</summary>
    private long PetBuffUnlockIn(CommandContext context, Hero hero) =>
        GuildRecords.MembershipOf(context.Data, hero.Id) is { } member
            ? Math.Max(0, (long)(member.JoinedAt + PetUnlockWait - Now).TotalMilliseconds)
            : 0;

    private GuildBuffInfoPacket PetBuffOf(CommandContext context, int guildId)
    {
        var left = GuildPetRecords.BuffEndOf(context.Data, guildId, Now) - Now;
        var buff = FoodBuffDataManager.Instance.Get(BasisType.GuildPetInfo.GetInt(PetBuffRow));
        return left > TimeSpan.Zero
            ? new GuildBuffInfoPacket { BuffOptionId = buff?.food_ability ?? 0, BuffRemainSec = (int)left.TotalSeconds }
            : new GuildBuffInfoPacket();
    }

    private static GuildPetInfoPacket PetPacket(GuildPetRecord record) =>
        new()
        {
            nftId = record.NftId,
            CharName = record.CharName,
            GuildName = record.GuildName,
        };

    private static TimeSpan PetUnlockWait => TimeSpan.FromMilliseconds(BasisType.GuildPetInfo.GetInt(UnlockWait));

    private static TimeSpan PetTimeOf(eRARITY rarity) =>
        TimeSpan.FromMilliseconds(
            BasisType.GuildPetInfo.GetInt(rarity == eRARITY.NFT_LIMIT_A ? LimitATime : LimitBTime)
        );

    private static int PetPointsOf(eRARITY rarity) =>
        BasisType.GuildPetInfo.GetInt(rarity == eRARITY.NFT_LIMIT_A ? LimitAPoints : LimitBPoints);

    private static DateTimeOffset Max(DateTimeOffset first, DateTimeOffset second) => first > second ? first : second;
}

using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The invitation programme: a newcomer's account names its inviter once, by a friend code, and the inviter takes one
/// reward for each invited account that has a hero of the goal's level. The inviter's count and reward are the
/// server's to measure: the client sends only the code and how far it asks to be paid.
/// </summary>
public sealed class Invitations : IFeature
{
    private const string CodeKey = "1";
    private const string IndexKey = "1";
    private const string InvitedKey = "1";
    private const string ClearedKey = "2";
    private const char CodeMark = '#';

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_FRIEND_INVITE_LIST, context => Joined(context, Counts));
        commands.Add(Protocol.REQUEST_FRIEND_INVITE_REGIST, context => Joined(context, RegisterInviter));
        commands.Add(Protocol.REQUEST_FRIEND_INVITE_REWARD, context => Joined(context, Reward));
    }

    /// <summary>The goal that an invited account reaches with a hero of this level.</summary>
    public static int GoalLevel => BasisType.EntryLevel.GetInt();

    private void Joined(CommandContext context, Action<CommandContext, Hero> handler)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        handler(context, hero);
    }

    private static void Counts(CommandContext context, Hero hero) =>
        context.Reply(
            new()
            {
                [InvitedKey] = InvitationRecords.InvitedCount(context.Data, hero.AccountId),
                [ClearedKey] = InvitationRecords.ClearedCount(context.Data, hero.AccountId, GoalLevel),
            }
        );

    /// <summary>Once per account, a code of another account's hero; an unknown code, one's own or a second is refused.</summary>
    private void RegisterInviter(CommandContext context, Hero hero)
    {
        var data = context.Data;
        var inviter = HeroOfCode(data, context.Parameters.GetUtfString(CodeKey));
        if (inviter is null || inviter.AccountId == hero.AccountId)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (InvitationRecords.InviterCodeOf(data, hero.AccountId).Length > 0)
        {
            context.Fail(ResultCode.ALREADY_DONE);
            return;
        }

        var code = MathUtils.CidToHexCode(inviter.Id);
        InvitationRecords.Register(
            data,
            hero.AccountId,
            inviter.AccountId,
            code,
            clock.GetUtcNow().ToUnixTimeMilliseconds()
        );
        context.Reply(new());
    }

    /// <summary>
    /// Pays every milestone from the first not taken up to the asked index, which may not pass the accounts that
    /// reached the goal, and with the last milestone the last reward too; each is paid once, in the transaction that
    /// records it.
    /// </summary>
    private static void Reward(CommandContext context, Hero hero)
    {
        var data = context.Data;
        var asked = context.Parameters.GetInt(IndexKey);
        var received = InvitationRecords.ReceivedOf(data, hero.AccountId);
        var cleared = InvitationRecords.ClearedCount(data, hero.AccountId, GoalLevel);
        if (asked <= received)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (asked > cleared)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var milestones = Milestones();
        var paid = milestones.Skip(received).Take(Math.Max(0, Math.Min(asked, milestones.Count) - received)).ToList();
        if (received < milestones.Count && asked >= milestones.Count)
            paid.Add(LastReward());

        if (paid.Any(IsItem) && HeroPurse.IsBagFull(data, hero))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var reward in paid)
            HeroPurse.Pay(data, hero, reward, update, isFirstClear: false);

        InvitationRecords.StoreReceived(data, hero.AccountId, asked);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>The rewards paid for invited players: every detail of the constant but the last.</summary>
    private static List<RewardData> Milestones() =>
        [.. FriendInviteRewards.All().Select(entry => entry.Reward).SkipLast(1)];

    /// <summary>The last detail of the constant, which the description names: paid with the last milestone.</summary>
    private static RewardData LastReward() => FriendInviteRewards.All()[^1].Reward;

    private static bool IsItem(RewardData reward) => (eREWARD_TYPE)reward.rewardType == eREWARD_TYPE.ITEM;

    /// <summary>The hero whose friend code this is, written with or without its mark; any other text names nobody.</summary>
    public static Hero? HeroOfCode(SqliteTransaction data, string? text)
    {
        var code = (text ?? "").Trim().TrimStart(CodeMark).ToUpperInvariant();
        if (code.Length != Config.HexCodeLength || !code.All(char.IsAsciiHexDigit))
            return null;

        var id = MathUtils.HexCodeToCid(code);
        return id > 0 && MathUtils.CidToHexCode(id) == code ? Heroes.Find(data, id) : null;
    }
}

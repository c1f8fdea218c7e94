namespace Aldmere.LocalServer;

/// <summary>
/// The knights order of an account: founding it, what it holds, and raising its rank. Every command is the joined
/// hero's; the order belongs to the hero's account and serves all its heroes.
/// </summary>
public sealed partial class Knights : IFeature
{
    private const string OrderKey = "1";
    private const string FriendsKey = "2";
    private const string MintPiecesKey = "3";
    private const string NameKey = "1";

    private BossHitBook hitBook = new();
    private Lobby lobby = new();
    private BossRunPlaces? places;
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ServerLog? log;

    public IEnumerable<string> Schema =>
        [
            .. KnightsOrders.Schema,
            .. KnightsGroups.Schema,
            .. KnightsRaidRuns.Schema,
            .. KnightsShares.Schema,
            .. KnightsMintNews.Schema,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        places = setup.BossRuns;
        clock = setup.Clock;
        calendar = setup.Calendar;
        log = setup.Log;
        hitBook = new(BossHitRules.Read(setup.Options.ContentFolder));
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.CREATE_KNIGHTS, context => Joined(context, Create));
        commands.Add(Protocol.REQUEST_KNIGHT_INFO, context => Joined(context, Info));
        commands.Add(Protocol.KNIGHTS_RANK_UP, context => Joined(context, RankUp));
        commands.Add(Protocol.MODIFY_KNIGHTS_GROUP, context => Joined(context, Modify));
        commands.Add(Protocol.KINGDOM_REQUEST_START, context => Joined(context, StartRequest));
        commands.Add(Protocol.KINGDOM_REQUEST_END, context => Joined(context, EndRequest));
        commands.Add(Protocol.REQUEST_KNIGHT_SHARE_REWARD, context => Joined(context, TakeShares));
        RegisterRaid(commands);
    }

    private DateTimeOffset Now => clock.GetUtcNow();

    private DateOnly Today => calendar!.Today;

    private void Joined(CommandContext context, Action<CommandContext, Hero> handler)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        handler(context, hero);
    }

    /// <summary>An account without an order founds one under a free name; founding costs nothing.</summary>
    private void Create(CommandContext context, Hero hero)
    {
        var name = context.Parameters.GetUtfString(NameKey);
        var refusal = KnightsOrders.Of(context.Data, hero.AccountId) is not null
            ? ResultCode.OVER_MAX_COUNT
            : KnightsOrders.NameRefusal(context.Data, name);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        KnightsOrders.Found(context.Data, hero.AccountId, name!, Now);
        context.Reply(new());
    }

    /// <summary>The order, the joined hero's friends whose heroes may serve in it, and the coins of each own hero.</summary>
    private void Info(CommandContext context, Hero hero)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var friends = FriendRecords
            .FriendsOf(context.Data, hero.Id)
            .Select(id => Heroes.Find(context.Data, id))
            .OfType<Hero>()
            .Select(friend => FriendCards.Friend(context.Data, lobby, hero.Id, friend, Now));
        var mintPieces = Heroes
            .Of(context.Data, hero.AccountId)
            .Select(own => new KnightsMintPiecePacket { cid = own.Id });
        context.Reply(
            new()
            {
                [OrderKey] = KnightsCards.Order(context.Data, hero.AccountId, Now, Today),
                [FriendsKey] = friends.ToWire(),
                [MintPiecesKey] = mintPieces.ToWire(),
            }
        );
    }

    /// <summary>
    /// The order rises to the next row of the rank table once it holds the knights points and its heroes the sum of
    /// levels that the row asks; the points are spent.
    /// </summary>
    private void RankUp(CommandContext context, Hero hero)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is not { } order)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (!KnightsRankDataManager.Instance.TryGetValue(order.Rank + 1, out var next))
        {
            context.Fail(ResultCode.ALREADY_MAX);
            return;
        }

        var points = MintAccounts.Of(context.Data, hero.AccountId).MintPower;
        var levelSum = Heroes.Of(context.Data, hero.AccountId).Sum(own => own.Level);
        var refusal = points < next.KnightsPoint2Achieve ? ResultCode.NOT_ENOUGH_POINTS : null;
        refusal ??= levelSum < next.CharacterLevelSum2Achieve ? ResultCode.BELOW_LEVEL : null;
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        MintAccounts.Add(context.Data, hero.AccountId, -next.KnightsPoint2Achieve, 0, update);
        KnightsOrders.SetRank(context.Data, hero.AccountId, next.Rank);
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }
}

namespace Aldmere.LocalServer;

/// <summary>
/// Kingdom requests: the group leaves on an errand of the table, paid in its own heroes' action points, and once the
/// errand's time has passed on the server's clock it comes back with experience for those heroes and knights points
/// for the order, within the grade's daily points. The client names the group 0 or 1; there is one.
/// </summary>
public sealed partial class Knights
{
    private const string RequestIdKey = "1";
    private const string GroupKey = "2";
    private const string CancelKey = "1";
    private const string CountKey = "1";
    private const string ActionPointsKey = "1";
    private const string RemainingKey = "rt";
    private const int RequestLimitDetail = 3;
    private const int HighestGroupNumber = 1;

    private void StartRequest(CommandContext context, Hero hero)
    {
        var stage = KingdomRequestInfoDataManager.Instance.Get(context.Parameters.GetInt(RequestIdKey));
        if (RequestRefusal(context, hero, stage) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
        var own = OwnHeroesOf(context, hero, group);
        if (own.Any(member => !ActionPoints.TrySpend(context.Data, member, clock, stage!.NeedActionPoint)))
            throw new InvalidOperationException("A hero's action points changed while the errand was checked.");

        var away = group with { RequestId = stage!.Id, RequestStart = Now, KingdomCount = group.KingdomCount + 1 };
        KnightsGroups.Save(context.Data, hero.AccountId, away);
        var update = new CharacterUpdateDataPacket();
        if (own.Any(member => member.Id == hero.Id))
            update.action_point = ActionPoints.Of(context.Data, hero, clock).Points;

        context.Reply(new() { [CountKey] = away.KingdomCount, [Response.CharacterUpdateKey] = update });
    }

    /// <summary>Why the group may not leave on this errand now, or null when it may.</summary>
    private ResultCode? RequestRefusal(CommandContext context, Hero hero, KingdomRequestInfoData? stage)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is null)
            return ResultCode.NOT_EXISTS;

        if (BasisType.IsKingdomRequestLocked.GetInt() != 0 || IsBelowRequestLevel(context, hero))
            return ResultCode.CONTENTS_LOCK;

        if (!IsTheGroup(context) || stage is null)
            return ResultCode.INVALID_INDEX;

        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
        if (group.IsAway)
            return ResultCode.ALREADY_EXISTS;

        if (!group.IsSharing(Now))
            return ResultCode.BAD_REQUEST;

        var members = KnightsMembers.Of(context.Data, hero.AccountId, group);
        var own = OwnHeroesOf(context, hero, group);
        if (own.Count == 0)
            return ResultCode.INVALID_CHAR_ID;

        if (KnightsMembers.LevelOf(members) < stage.NeedGroupLevel)
            return ResultCode.BELOW_LEVEL;

        if (group.KingdomCount >= BasisType.KnightsInfo.GetInt(RequestLimitDetail))
            return ResultCode.OVER_MAX_COUNT;

        return own.Any(member => ActionPoints.Of(context.Data, member, clock).Points < stage.NeedActionPoint)
            ? ResultCode.NOT_ENOUGH_ACTION_POINT
            : null;
    }

    /// <summary>Calls the group home: a cancel at any time, a completion once its time is up, which pays once.</summary>
    private void EndRequest(CommandContext context, Hero hero)
    {
        var group = KnightsOrders.Of(context.Data, hero.AccountId) is null
            ? null
            : KnightsGroups.Of(context.Data, hero.AccountId, Now, Today);
        if (group is not { IsAway: true } || !IsTheGroup(context))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var home = group with { RequestId = 0, RequestStart = DateTimeOffset.UnixEpoch };
        if (context.Parameters.GetBool(CancelKey))
        {
            KnightsGroups.Save(context.Data, hero.AccountId, home);
            context.Reply(new());
            return;
        }

        var stage = KingdomRequestInfoDataManager.Instance.Get(group.RequestId);
        var end = group.RequestStart + TimeSpan.FromMilliseconds(stage?.StagePlayTime ?? 0);
        if (end > Now)
        {
            var left = (long)(end - Now).TotalMilliseconds;
            context.Reply(new() { [Response.ResultCodeKey] = ResultCode.NOT_FINISHED.Key, [RemainingKey] = left });
            return;
        }

        CompleteRequest(context, hero, group, home, stage);
    }

    /// <summary>
    /// Pays the errand: its experience to each own hero of the group, up to the last level, kept on the server but
    /// left out of the update block, since the client adds it itself; and its knights points within the day's.
    /// </summary>
    private void CompleteRequest(
        CommandContext context,
        Hero hero,
        KnightsGroup group,
        KnightsGroup home,
        KingdomRequestInfoData? stage
    )
    {
        var own = OwnHeroesOf(context, hero, group);
        var update = new CharacterUpdateDataPacket();
        var points = 0;
        if (stage is not null)
        {
            foreach (var member in own)
                HeroPurse.AddExp(context.Data, member, ExpFor(member, stage), new CharacterUpdateDataPacket());

            points = PointsFor(context, hero, group, stage);
            MintAccounts.Add(context.Data, hero.AccountId, points, 0, update);
            KnightsMintNews.Note(context.Data, hero, points, eLog_TYPE.KINGDOM_REQUEST_POINT);
        }

        KnightsGroups.Save(context.Data, hero.AccountId, home with { PointsToday = group.PointsToday + points });
        PayLenders(context, KnightsMembers.Of(context.Data, hero.AccountId, group));
        var actionPoints = own.Select(member => new WireObject
        {
            ["1"] = member.Id,
            ["2"] = ActionPoints.Of(context.Data, member, clock).Points,
        });
        context.Reply(new() { [ActionPointsKey] = WireArray.Of(actionPoints), [Response.CharacterUpdateKey] = update });
    }

    private static int ExpFor(Hero member, KingdomRequestInfoData stage)
    {
        var lastLevel = BasisType.MaxLevel.GetInt();
        if (member.Level >= lastLevel)
            return 0;

        return Math.Max(0, Math.Min(stage.ClearExp, BasisType.NeedExp.GetInt(lastLevel) - member.Exp));
    }

    private int PointsFor(CommandContext context, Hero hero, KnightsGroup group, KingdomRequestInfoData stage) =>
        DailyPointsLeft(context, hero, group, stage.ClearKnightsPoint);

    private bool IsTheGroup(CommandContext context) =>
        context.Parameters.GetInt(GroupKey) is >= 0 and <= HighestGroupNumber;

    private static bool IsBelowRequestLevel(CommandContext context, Hero hero) =>
        Heroes.Of(context.Data, hero.AccountId).All(own => own.Level < BasisType.KingdomRequestUnlockLevel.GetInt());

    private static List<Hero> OwnHeroesOf(CommandContext context, Hero hero, KnightsGroup group) =>
        [
            .. KnightsMembers
                .Of(context.Data, hero.AccountId, group)
                .Where(member => member.Kind == KnightsMemberKind.Own)
                .Select(member => member.Hero!),
        ];
}

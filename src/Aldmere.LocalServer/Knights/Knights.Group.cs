namespace Aldmere.LocalServer;

/// <summary>Changing the group's members and its rune.</summary>
public sealed partial class Knights
{
    private const string IdsKey = "1";
    private const string RuneKey = "2";
    private const string PaidKey = "3";

    /// <summary>
    /// Sets the rune, and the members when they are sent. New members need the share time, else the day's free share,
    /// which starts it; a paid share is refused, since no account holds diamonds. A friend's hero who already serves in
    /// another order's group is left out, and the reply's group tells the client so.
    /// </summary>
    private void Modify(CommandContext context, Hero hero)
    {
        if (KnightsOrders.Of(context.Data, hero.AccountId) is null)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var rune = (Rune)context.Parameters.GetByte(RuneKey);
        if (!Enum.IsDefined(rune))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var group = KnightsGroups.Of(context.Data, hero.AccountId, Now, Today) with { Rune = rune };
        if (context.Parameters.GetUtfString(IdsKey) is not { } ids)
        {
            KnightsGroups.Save(context.Data, hero.AccountId, group);
            context.Reply(new());
            return;
        }

        if (ChangeMembers(context, hero, group, ids) is { } changed)
        {
            KnightsGroups.Save(context.Data, hero.AccountId, changed);
            context.Reply(new() { [OrderKey] = KnightsCards.Order(context.Data, hero.AccountId, Now, Today) });
        }
    }

    /// <summary>The group with its new members, or null once the change is refused.</summary>
    private KnightsGroup? ChangeMembers(CommandContext context, Hero hero, KnightsGroup group, string ids)
    {
        if (group.IsAway)
        {
            context.Fail(ResultCode.NOT_FINISHED);
            return null;
        }

        var (members, refusal) = KnightsMembers.Judge(context.Data, hero, ids);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return null;
        }

        var slots = members!.Select(member => Seated(context, hero, member));
        var seated = group with { Ids = string.Join(',', slots) };
        if (seated.Ids == group.Ids || group.IsSharing(Now))
            return seated;

        var today = KnightsGroups.DayKey(Today);
        if (!group.CanFreeShare(today))
        {
            context.Fail(context.Parameters.GetBool(PaidKey) ? ResultCode.NOT_ENOUGH_CASH : ResultCode.NOT_FINISHED);
            return null;
        }

        return seated with
        {
            FreeShareDay = today,
            ShareUntil = Now + KnightsGroups.ShareTime,
        };
    }

    private string Seated(CommandContext context, Hero hero, KnightsMember member) =>
        member.Kind == KnightsMemberKind.Friend
        && KnightsGroups.ServesElsewhere(context.Data, hero.AccountId, member.Slot, Now)
            ? KnightsGroups.EmptySlot
            : member.Slot;
}

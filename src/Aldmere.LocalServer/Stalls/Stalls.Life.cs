namespace Aldmere.LocalServer;

// A stall's life: a spot held, an opening checked, the stall opened, stopped and closed.
public sealed partial class Stalls
{
    private const string XKey = "1";
    private const string ZKey = "2";
    private const string PrepareTicketKey = "3";
    private const string FreeRoomKey = "i";
    private const int TicketLevelSeq = 1;
    private const int MerchantLevelSeq = 0;

    /// <summary>Holds a spot where the hero stands; the stall takes the place the server saw the hero walk to.</summary>
    private void Prepare(CommandContext context, Hero hero, Lobby.Member member)
    {
        var isTicket = context.Parameters.GetBool(PrepareTicketKey);
        var room = member.Room!.Value;
        CloseEnded(context, hero, isTicket);
        if (RefusalToPrepare(context, hero, member, isTicket) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        if (IsRoomFull(context, room))
        {
            var reply = new WireObject { [Response.ResultCodeKey] = ResultCode.LOBBY_ALBA_COUNT_FULL.Key };
            if (RoomWithSpace(context) is { } other)
                reply[FreeRoomKey] = other;
            context.Reply(reply);
            return;
        }

        var stall = new Stall(
            hero.AccountId,
            isTicket,
            hero.Id,
            room,
            member.X,
            member.Z,
            StallPhase.Preparing,
            "",
            0,
            Now
        );
        StallStore.Write(context.Data, stall);
        context.Reply(new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key });
        TellRoom(context, member, Protocol.NOTI_LOBBY_ALBA_READY, Prepared(stall));
    }

    private ResultCode? RefusalToPrepare(CommandContext context, Hero hero, Lobby.Member member, bool isTicket)
    {
        if (!float.IsFinite(context.Parameters.GetFloat(XKey)) || !float.IsFinite(context.Parameters.GetFloat(ZKey)))
            return ResultCode.BAD_REQUEST;

        var levelSeq = isTicket ? TicketLevelSeq : MerchantLevelSeq;
        if (hero.Level < BasisType.StallAvailableLevel.GetInt(levelSeq))
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        if (!isTicket && hero.ClassId != eREQUIREMENT_CLASS.MERCHANT)
            return ResultCode.BAD_REQUEST;

        if (StallStore.Find(context.Data, hero.AccountId, isTicket) is { Phase: not StallPhase.Preparing })
            return ResultCode.LOBBY_ALBA_ALEADY_OPEN;

        if (!isTicket && StallCooldowns.Until(context.Data, hero.AccountId, Now) > Now)
            return ResultCode.LEFT_COOL_TIME;

        var others = StallsIn(context, member.Room!.Value).Where(stall => stall.Account != hero.AccountId);
        var isTaken = others.Any(stall => IsNear(stall.X, stall.Z, member.X, member.Z));
        return isTaken ? ResultCode.LOBBY_ALBA_OPEN_FAIL : null;
    }

    /// <summary>Lets go of a stall that is still being set up.</summary>
    private void CancelPreparing(CommandContext context, Hero hero, Lobby.Member member)
    {
        var isTicket = IsTicket(context);
        if (StallStore.Find(context.Data, hero.AccountId, isTicket) is not { Phase: StallPhase.Preparing } stall)
        {
            context.Fail(ResultCode.LOBBY_ALBA_STATUS_FAIL);
            return;
        }

        StallStore.Delete(context.Data, stall);
        checkedOpenings.Remove(hero.AccountId);
        context.Reply(new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key });
        TellRoom(context, member, Protocol.NOTI_LOBBY_ALBA_READY_CANCEL, Owner(stall));
    }

    /// <summary>Opens the stall that this connection had checked, taking one licence for a ticket stall.</summary>
    private void Open(CommandContext context, Hero hero, Lobby.Member member)
    {
        var isChecked = checkedOpenings.Remove(hero.AccountId, out var opening) && opening.Session == context.Session;
        var preparing = isChecked ? StallStore.Find(context.Data, hero.AccountId, opening!.IsTicket) : null;
        if (preparing is not { Phase: StallPhase.Preparing })
        {
            context.Fail(ResultCode.LOBBY_ALBA_OPEN_FAIL);
            return;
        }

        if (RefusalToOpen(context, hero, opening!) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var now = Now;
        var update = new CharacterUpdateDataPacket();
        var duration = opening!.IsTicket
            ? TakeLicence(context, hero, opening.LicenceItemId, update)
            : BasisType.MerchantStallDuration.GetLong();
        var stall = preparing with
        {
            Phase = StallPhase.Open,
            Name = opening.Name,
            ExpiresAt = now + duration,
            OpenedAt = now,
            SkinId = opening.IsTicket ? StallOpenings.SkinOf(opening) : 0,
        };
        StallStore.Write(context.Data, stall);
        if (opening.Offers is { } offers)
            SetOut(context, hero, stall, offers, update);
        else
            Show(context, hero, stall, opening.Items, update);

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
        TellRoom(
            context,
            member,
            Protocol.NOTI_LOBBY_ALBA_OPEN,
            new() { ["1"] = StallInfo.Of(stall with { IsSale = opening.IsSale }, now) }
        );
    }

    private static void Show(
        CommandContext context,
        Hero hero,
        Stall stall,
        IReadOnlyList<long> items,
        CharacterUpdateDataPacket update
    )
    {
        StallStore.Display(context.Data, stall, items);
        foreach (var id in items)
            HeroBag.Changed(context.Data, hero, id, update);
    }

    /// <summary>
    /// Sets out the offers of a stall that sells, on sale at it until it closes; the residents come to buy once they
    /// have waited, as on the exchange.
    /// </summary>
    private void SetOut(
        CommandContext context,
        Hero hero,
        Stall stall,
        IReadOnlyList<SaleOffer> offers,
        CharacterUpdateDataPacket update
    )
    {
        StallStore.MarkSale(context.Data, stall);
        var place = new SalePlace(StallUidOf(stall), stall.OwnerCid, stall.Room, stall.ExpiresAt, clock.GetUtcNow());
        foreach (var offer in offers)
            ExchangeSelling.ListAt(context.Data, hero, offer, place, update);
        buyers?.Expect();
    }

    /// <summary>The id of a stall as its listings name it: the owner's account, negative for a hired keeper's.</summary>
    public static int StallUidOf(Stall stall) => stall.IsTicket ? -(int)stall.Account : (int)stall.Account;

    /// <summary>Stops an open stall: it leaves the town and its items come back from display at once.</summary>
    private void Stop(CommandContext context, Hero hero, Lobby.Member member)
    {
        var isTicket = IsTicket(context);
        if (StallStore.Find(context.Data, hero.AccountId, isTicket) is not { Phase: StallPhase.Open } open)
        {
            context.Fail(ResultCode.LOBBY_ALBA_ALEADY_CLOSE);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var stall = open with { Phase = StallPhase.Stopped, ExpiresAt = Math.Min(open.ExpiresAt, Now) };
        StallStore.Write(context.Data, stall);
        EndDisplay(context, hero, stall, update);
        // What a stall that sells still holds stays with it, for its owner to take back.
        MarketListings.EndSaleAt(context.Data, StallUidOf(stall), Now);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
        TellRoom(context, member, Protocol.NOTI_LOBBY_ALBA_CLOSE, Owner(stall));
    }

    /// <summary>
    /// Closes a stall that has stopped or run out and holds nothing unsold; a merchant then waits before opening again.
    /// </summary>
    private void Close(CommandContext context, Hero hero, Lobby.Member member)
    {
        var isTicket = IsTicket(context);
        if (StallStore.Find(context.Data, hero.AccountId, isTicket) is not { } stall)
        {
            context.Fail(ResultCode.LOBBY_ALBA_ALEADY_CLOSE);
            return;
        }

        var isHolding = MarketListings.UnsoldAt(context.Data, StallUidOf(stall)).Count > 0;
        if (stall.Phase == StallPhase.Preparing || stall.IsOpenAt(Now) || isHolding)
        {
            context.Fail(ResultCode.LOBBY_ALBA_STATUS_FAIL);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        EndDisplay(context, hero, stall, update);
        StallStore.Delete(context.Data, stall);
        if (!isTicket)
            StallCooldowns.Start(
                context.Data,
                hero.AccountId,
                Now + BasisType.MerchantStallCooltimeAfterClose.GetLong()
            );

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
        if (stall.Phase == StallPhase.Open)
            TellRoom(context, member, Protocol.NOTI_LOBBY_ALBA_CLOSE, Owner(stall));
    }

    /// <summary>A stall of the kind that has stopped or run out is closed as a new one is set up.</summary>
    private void CloseEnded(CommandContext context, Hero hero, bool isTicket)
    {
        if (StallStore.Find(context.Data, hero.AccountId, isTicket) is not { } ended)
            return;

        if (ended.Phase == StallPhase.Preparing || ended.IsOpenAt(Now))
            return;

        StallStore.Delete(context.Data, ended);
        if (!isTicket)
            StallCooldowns.Start(
                context.Data,
                hero.AccountId,
                ended.ExpiresAt + BasisType.MerchantStallCooltimeAfterClose.GetLong()
            );
    }

    private static long TakeLicence(
        CommandContext context,
        Hero hero,
        int licenceItemId,
        CharacterUpdateDataPacket update
    )
    {
        var licence = StallOpenings.LicenceOf(context.Data, hero, licenceItemId)!;
        ItemGifts.Take(context.Data, hero, licence, 1, update);
        return StallOpenings.DurationOf(licence.Row!);
    }

    private static void EndDisplay(CommandContext context, Hero hero, Stall stall, CharacterUpdateDataPacket update)
    {
        var shown = StallStore.DisplayedBy(context.Data, stall.Account, stall.IsTicket);
        StallStore.EndDisplay(context.Data, stall);
        foreach (var id in shown)
            HeroBag.Changed(context.Data, hero, id, update);
    }

    private bool IsRoomFull(CommandContext context, int room) =>
        StallsIn(context, room).Count >= BasisType.MaxStallCountPerChannel.GetInt();

    private int? RoomWithSpace(CommandContext context) =>
        Enumerable.Range(0, Lobby.RoomCount).Cast<int?>().FirstOrDefault(room => !IsRoomFull(context, room!.Value));

    /// <summary>The stalls that hold a spot in a room: the players' and the residents'.</summary>
    private List<Stall> StallsIn(CommandContext context, int room) =>
        [
            .. StallStore
                .InRoom(context.Data, room)
                .Where(stall => stall.Phase == StallPhase.Preparing || stall.IsOpenAt(Now)),
        ];

    private static bool IsNear(float x1, float z1, float x2, float z2)
    {
        var (dx, dz) = (x1 - x2, z1 - z2);
        return (dx * dx) + (dz * dz) < SpotSpacing * SpotSpacing;
    }

    /// <summary>The prepare push: the owner, its stall's hero (negative for a hired keeper) and the spot.</summary>
    private static WireObject Prepared(Stall stall) =>
        new()
        {
            ["1"] = (int)stall.Account,
            ["2"] = stall.IsTicket ? -stall.HeroId : stall.HeroId,
            ["3"] = (int)MathF.Round(stall.X * PushScale),
            ["4"] = (int)MathF.Round(stall.Z * PushScale),
        };

    /// <summary>The cancel and stop pushes: the owner, and the merchant's hero or 0 for a hired keeper.</summary>
    private static WireObject Owner(Stall stall) => new() { ["1"] = (int)stall.Account, ["2"] = stall.OwnerCid };
}

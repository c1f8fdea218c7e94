namespace Aldmere.LocalServer;

// The exhibition of a stall: its opening checked, its items listed and changed, likes and the owner's heroes.
public sealed partial class Stalls
{
    private const string SellerKey = "1";
    private const string MerchantCidKey = "3";
    private const string DisplayItemsKey = "1";
    private const string ListingsAskedKey = "4";
    private const string OpenTypeKey = "4";
    private const int OpenForSale = 2;

    /// <summary>Checks an opening and keeps it for this connection's next open; nothing changes yet.</summary>
    private void CheckOpening(CommandContext context, Hero hero, Lobby.Member member)
    {
        var (opening, refusal) = StallOpenings.Check(context, hero);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        if (StallStore.Find(context.Data, hero.AccountId, opening!.IsTicket) is not { Phase: StallPhase.Preparing })
        {
            context.Fail(ResultCode.LOBBY_ALBA_STATUS_FAIL);
            return;
        }

        checkedOpenings[hero.AccountId] = opening;
        context.Reply(new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key });
    }

    /// <summary>The checked opening again, for what may have changed in the bag since.</summary>
    private static ResultCode? RefusalToOpen(CommandContext context, Hero hero, CheckedOpening opening) =>
        StallOpenings.RefusalOf(context.Data, hero, opening)
        ?? StallOpenings.RefusalOfGoods(context.Data, hero, opening);

    /// <summary>
    /// The owner's own stall of a kind: its items, whether it is open, and its likes. A stall that sells lists its
    /// listings instead, those unsold and those sold whose earnings wait, and says so under "4".
    /// </summary>
    private void OwnList(CommandContext context, Hero hero, Lobby.Member member)
    {
        // A stall that has stopped or run out shows nothing: its pieces come back with its close.
        var isTicket = IsTicket(context);
        var stall = StallStore.Find(context.Data, hero.AccountId, isTicket);
        var isOpen = stall?.IsOpenAt(Now) == true;
        if (stall is { IsSale: true })
        {
            var listings = MarketListings.UnsettledAt(context.Data, StallUidOf(stall));
            context.Reply(SaleList(listings.Select(listing => OwnListings.AsSeen(listing, Now)), isOpen));
            return;
        }

        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                ["1"] = Exhibits.Of(context.Data, isOpen ? stall : null).ToWire(),
                ["2"] = isOpen,
                ["3"] = stall is null ? 0 : StallLikes.CountOf(context.Data, stall),
            }
        );
    }

    /// <summary>
    /// Another's stall as a visitor sees it: what it shows while it is open, and its likes. A stall that sells, or any
    /// stall when the store asks for its listings ("4"), lists what is on sale at it, as a resident's does too.
    /// </summary>
    private void SellerList(CommandContext context, Hero hero, Lobby.Member member)
    {
        var stall = VisitedStall(context);
        var isOpen = stall?.IsOpenAt(Now) == true;
        if (stall is { IsSale: true } || context.Parameters.GetBool(ListingsAskedKey))
        {
            var now = clock.GetUtcNow();
            ResidentSellers.EnsureStocked(context.Data, calendar!.DayOf(now), now);
            var owner = (long)Math.Abs(context.Parameters.GetInt(SellerKey));
            var isTicket = context.Parameters.GetInt(MerchantCidKey) == 0;
            var stallUid = isTicket ? -(int)owner : (int)owner;
            var onSale = MarketListings
                .UnsoldAt(context.Data, stallUid)
                .Where(listing => listing.SellEnd > Now && (stall is null || isOpen));
            context.Reply(SaleList(onSale.Select(listing => ExchangePackets.Of(listing, Now)), isOpen));
            return;
        }

        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                ["1"] = Exhibits.Of(context.Data, isOpen ? stall : null).ToWire(),
                ["2"] = stall is null ? 0 : StallLikes.CountOf(context.Data, stall),
            }
        );
    }

    /// <summary>A stall's listings in the shape of a stall that sells: the packets, whether it is open, and its kind.</summary>
    private static WireObject SaleList(IEnumerable<TradeItemDataPacket> listings, bool isOpen) =>
        new()
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            ["1"] = listings.ToWire(),
            ["2"] = isOpen,
            [OpenTypeKey] = OpenForSale,
        };

    /// <summary>Replaces what the hero's open exhibition shows.</summary>
    private void UpdateDisplay(CommandContext context, Hero hero, Lobby.Member member)
    {
        var items = context.Parameters.GetLongArray(DisplayItemsKey) ?? [];
        if (OpenStallOf(context, hero.AccountId) is not { } stall)
        {
            context.Fail(ResultCode.LOBBY_ALBA_STATUS_FAIL);
            return;
        }

        if (StallOpenings.RefusalOfItems(context.Data, hero, items, stall) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var before = StallStore.DisplayedBy(context.Data, stall.Account, stall.IsTicket);
        StallStore.Display(context.Data, stall, items);
        var update = new CharacterUpdateDataPacket();
        foreach (var id in before.Union(items))
            HeroBag.Changed(context.Data, hero, id, update);

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>A like of another's open exhibition, once for each opening, within the day's likes and their wait.</summary>
    private void Like(CommandContext context, Hero hero, Lobby.Member member)
    {
        var owner = (long)Math.Abs(context.Parameters.GetInt(SellerKey));
        if (owner == hero.AccountId)
        {
            context.Fail(ResultCode.NOT_ALLOW_CHOOSING_MYSELF);
            return;
        }

        if (OpenStallOf(context, owner) is not { } stall)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var day = calendar!.DayOf(clock.GetUtcNow());
        var given = StallLikes.GivenBy(context.Data, hero.AccountId, day, Now);
        if (StallLikes.RefusalToLike(context.Data, stall, hero.AccountId, given, Now) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var cooldownEnds = Now + BasisType.DisplayLikeCooltime.GetLong();
        StallLikes.Give(context.Data, stall, hero.AccountId, day, cooldownEnds);
        var reply = new WireObject
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            ["1"] = BasisType.DisplayLikeCountPerDay.GetInt() - (given.Count + 1),
            ["2"] = cooldownEnds - Now,
            ["3"] = StallLikes.CountOf(context.Data, stall),
        };
        if (FoodBuffDataManager.Instance.Get(BasisType.DisplayLikeFoodBuff.GetInt()) is { } buff)
        {
            FoodBuffs.Start(context.Data, hero, buff, clock);
            reply["4"] = buff.id;
        }

        context.Reply(reply);
    }

    /// <summary>The heroes of a stall's owner, to whom a visitor may send a friend request.</summary>
    private void OwnerHeroes(CommandContext context, Hero hero, Lobby.Member member)
    {
        var owner = (long)Math.Abs(context.Parameters.GetInt(SellerKey));
        var heroes = Heroes.Of(context.Data, owner).Select(other => OwnerCard(context, hero, other));
        context.Reply(new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, ["1"] = heroes.ToWire() });
    }

    private FriendRequestInfoPacket OwnerCard(CommandContext context, Hero hero, Hero other)
    {
        var card = FriendCards.Request(context.Data, lobby, hero.Id, other, clock.GetUtcNow());
        card.Camp = (int)other.ClassId.GetCamp();
        return card;
    }

    /// <summary>The stall that a seller list names: the merchant's when a hero is named, else the hired keeper's.</summary>
    private static Stall? VisitedStall(CommandContext context)
    {
        var owner = (long)Math.Abs(context.Parameters.GetInt(SellerKey));
        var isTicket = context.Parameters.GetInt(MerchantCidKey) == 0;
        return StallStore.Find(context.Data, owner, isTicket);
    }

    /// <summary>An account's open exhibition: its hired keeper's first, else its merchant's.</summary>
    private Stall? OpenStallOf(CommandContext context, long account) =>
        new[] { true, false }
            .Select(isTicket => StallStore.Find(context.Data, account, isTicket))
            .FirstOrDefault(stall => stall?.IsOpenAt(Now) == true);
}

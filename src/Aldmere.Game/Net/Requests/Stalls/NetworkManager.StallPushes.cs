/*
 * Applies the town room's stall broadcasts to the local stall collection in PartTimerMng and, when
 * the stall belongs to the player's account, to the state held in ExhibitionData. Each receiver
 * reads the owner and hero ids, updates the own state if the account matches, then creates or
 * destroys the stall under a signed key. The sign matters: a merchant's stall sits under the
 * owner's id and a hired keeper's under its negative, so one account can hold both. A spot is
 * normally prepared first, and the opening then takes its position from that entry.
 */
namespace Aldmere;

// What the server tells the whole town room of its stalls: a spot held, a stall opened, a spot let go, a stall
// stopped, and an item of one's own stall sold.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys are numbered per message, so the same "1" names the owner, the stall packet or the sold
    /// item, depending on which receiver reads it.
    /// </summary>
    private const string PushOwnerKey = "1";
    private const string PushCidKey = "2";
    private const string PushXKey = "3";
    private const string PushZKey = "4";
    private const string PushStallKey = "1";
    private const string SoldItemKey = "1";
    private const string SoldTicketKey = "2";
    /// <summary>
    /// Positions arrive as whole hundredths of a unit: 250 becomes 2.5.
    /// </summary>
    private const float PushScale = 0.01f;

    public void ReceiveTradeItemSold(Response response)
    {
        // The sold item's id is read as a long and passed on by event; the flag beside it only
        // chooses which of the two stall red dots lights up.
        UIStateManager.SendEventMessage("ItemSold", response.GetLong(SoldItemKey));
        RedDotManager.UpdateRedDotStreetStall(RefreshDotOf(response.GetBool(SoldTicketKey)), true);
    }

    public void ReceivePrepareStall(Response response)
    {
        // Without a valid unit manager the whole push is dropped, the change of the own state
        // included.
        if (!GameUnitManager.IsValid())
            return;

        long owner = response.GetInt(PushOwnerKey);
        long cid = response.GetInt(PushCidKey);
        // A missing coordinate counts as 0 rather than failing.
        var x = response.ContainsKey(PushXKey) ? response.GetInt(PushXKey) * PushScale : 0;
        var z = response.ContainsKey(PushZKey) ? response.GetInt(PushZKey) * PushScale : 0;
        var stalls = VData.Instance.PartTimerMng;
        var exhibition = VData.Instance.ExhibitionData;
        var isOwn = owner == VData.Instance.UserData.AccountIndex;
        // A positive hero id on the own account means the merchant stall. It is stored under the
        // plain owner, so the key conversion further down is skipped.
        if (isOwn && cid > 0)
        {
            exhibition.State = ExhibitionState.PreparingMerchant;
            PostActivateMerchantStall(true);
            stalls.CreatePreparingStall(owner, cid, x, 0, z);
            return;
        }

        if (isOwn)
            exhibition.State = ExhibitionState.PreparingTicket;

        (owner, cid) = PreparedKeyOf(owner, cid);
        // With owner 42 and hero -7 the key becomes -42 and the hero 7; a hero of 0 or more leaves
        // both as they came.
        stalls.CreatePreparingStall(owner, cid, x, 0, z);
    }

    public void ReceiveOpenStall(Response response)
    {
        var info = response.GetPacket<StallInfoPacket>(PushStallKey);
        if (info is null)
            return;

        if (info.stallUID == VData.Instance.UserData.AccountIndex)
        {
            var exhibition = VData.Instance.ExhibitionData;
            // No hero id, meaning below 1, marks the ticket stall, which needs no pose from the
            // player's hero.
            if (info.ownerCID < 1)
            {
                exhibition.State = ExhibitionState.WorkingTicket;
            }
            else
            {
                exhibition.State = ExhibitionState.WorkingMerchant;
                PostActivateMerchantStall(true);
            }
        }

        var stalls = VData.Instance.PartTimerMng;
        if (stalls.GetStallInfo(info.stallUID) is { } prepared)
        {
            // The spot shown while preparing wins over the packet's position, so the stall doesn't
            // jump when it opens. Without a prepared entry the packet's own position stands. This
            // has to happen before CreateStall reads the packet.
            info.posX = prepared.Pos.X;
            info.posZ = prepared.Pos.Z;
        }

        stalls.CreateStall(info);
    }

    public void ReceiveCancelPrepareStall(Response response)
    {
        long owner = response.GetInt(PushOwnerKey);
        long cid = response.GetInt(PushCidKey);
        if (owner == VData.Instance.UserData.AccountIndex)
        {
            var exhibition = VData.Instance.ExhibitionData;
            if (cid < 1)
            {
                exhibition.State = ExhibitionState.ClosedTicket;
            }
            else
            {
                exhibition.State = ExhibitionState.ClosedMerchant;
                PostActivateMerchantStall(false);
            }
        }

        // Runs for other players' stalls as well as the own one. Owner 42 with hero 0 clears key
        // -42; owner 42 with hero 7 clears key 42.
        VData.Instance.PartTimerMng.DestroyStallInfoAndObj(
            CancelledKeyOf(owner, cid),
            StallDestroyTarget.Anything,
            true
        );
    }

    public void ReceiveStopStall(Response response)
    {
        long owner = response.GetInt(PushOwnerKey);
        long cid = response.GetInt(PushCidKey);
        if (owner == VData.Instance.UserData.AccountIndex)
        {
            var exhibition = VData.Instance.ExhibitionData;
            if (cid < 1)
            {
                exhibition.State = ExhibitionState.StoppedTicket;
                // The remaining time is zeroed along with the state; RequestStopStall writes the
                // same values from its reply, so the two must stay in step.
                exhibition.SetTicketStallRemainTime(0);
                RedDotManager.UpdateRedDotStreetStall(ServerRedDotType.STREETSTALL_ALBA_REFRESH, true);
            }
            else
            {
                exhibition.State = ExhibitionState.StoppedMerchant;
                exhibition.SetMerchantStallRemainTime(0);
                PostActivateMerchantStall(false);
                RedDotManager.UpdateRedDotStreetStall(ServerRedDotType.STREETSTALL_MERCHANT_REFRESH, true);
            }
        }

        // Owner 42 with hero 7 clears key 42, while owner 42 with hero 0 clears -42.
        VData.Instance.PartTimerMng.DestroyStallInfoAndObj(StoppedKeyOf(owner, cid), StallDestroyTarget.Anything, true);
    }

    /// <summary>A hired keeper's spot comes with a negative hero; its stall is kept under the negated owner.</summary>
    public static (long Key, long Cid) PreparedKeyOf(long owner, long cid) => cid < 0 ? (-owner, -cid) : (owner, cid);

    /// <summary>A spot let go: a hired keeper's (no hero named) under the negated owner.</summary>
    public static long CancelledKeyOf(long owner, long cid) => cid == 0 && owner > 0 ? -owner : owner;

    /// <summary>A stall stopped: the merchant's own under the owner, any other under the negated owner.</summary>
    public static long StoppedKeyOf(long owner, long cid) => cid > 0 && owner > 0 ? owner : -owner;
}

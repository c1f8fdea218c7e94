namespace Aldmere;

/// <summary>The account's monthly bonus for its first purchase: whether it waits, when it renews, which offer it is.</summary>
public static class FirstPayBonusData
{
    private static DateTime refreshDate = DateTime.MaxValue;

    public static bool bCanReceive
    {
        get;
        set
        {
            field = value;
            UIStateManager.SendEventMessage("UpdateFirstPayCanReceive", []);
        }
    }

    /// <summary>When the bonus renews; unset, it is the start of the next server-local month.</summary>
    public static DateTime RefreshDate
    {
        get
        {
            if (refreshDate == DateTime.MaxValue)
            {
                var local = ServerTime.LocalNow;
                refreshDate = ServerTime.Local2UTC(new DateTime(local.Year, local.Month, 1).AddMonths(1));
            }

            return refreshDate;
        }
        set
        {
            refreshDate = value;
            UIStateManager.SendEventMessage("UpdateFirstPayRefreshDate", []);
        }
    }

    public static int BonusShopInfoID
    {
        get;
        set
        {
            field = value;
            UIStateManager.SendEventMessage("UpdateFirstPayBonusShopInfoID", []);
        }
    }

    /// <summary>
    /// Takes the bonus as the server reports it. The renewal lands on a server-local midnight: an instant up to an
    /// hour before one is taken as that midnight.
    /// </summary>
    public static void SetData((bool CanReceive, DateTime RefreshDate, int BonusShopInfoID) data)
    {
        bCanReceive = data.CanReceive;
        var local = ServerTime.Utc2Local(data.RefreshDate).AddHours(1);
        RefreshDate = ServerTime.Local2UTC(local.Date);
        BonusShopInfoID = data.BonusShopInfoID;
    }

    public static void OnPurchaseWithMoney() => bCanReceive = false;
}

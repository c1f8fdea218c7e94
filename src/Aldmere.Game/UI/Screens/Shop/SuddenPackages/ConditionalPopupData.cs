namespace Aldmere;

/// <summary>
/// One time-limited offer of up to three goods, opened for a row of the popup table and timed on the server's
/// clock: it can be bought until it expires, and the row opens no new offer until its lock has passed.
/// </summary>
public sealed class ConditionalPopupData
{
    private const int FirstGoods = 0;
    private const int SecondGoods = 1;
    private const int ThirdGoods = 2;

    /// <summary>Opens an offer for a row now; a row that is not in the table leaves the record empty.</summary>
    public ConditionalPopupData(int rowId)
    {
        if (PopupInfoDataManager.Instance.Get(rowId) is not { } row)
            return;

        var now = ServerTime.UtcNow;
        ID = row.index;
        PopupExpireTime = now.AddSeconds(row.button_Remain_Time);
        PopupReOpenAvailableTime = now.AddSeconds(row.cooltime_Popup);
    }

    /// <summary>An offer that the server opened, with its times in seconds from now.</summary>
    public ConditionalPopupData(ConditionalPopupDataPacket packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        var now = ServerTime.UtcNow;
        ID = packet.popup_info_id;
        PopupExpireTime = now.AddSeconds(packet.popup_expire_time);
        PopupReOpenAvailableTime = now.AddSeconds(packet.popup_cooltime_expire_time);
    }

    /// <summary>An offer kept on the device: its expiry in milliseconds since the epoch, its lock worked out again.</summary>
    public ConditionalPopupData(PopupInfoData row, long sec)
    {
        ID = row.index;
        PopupExpireTime = Config.UnixEpoch.AddMilliseconds(sec);
        PopupReOpenAvailableTime =
            row.cooltime_Popup > 0
                ? PopupExpireTime.AddSeconds(row.cooltime_Popup - row.button_Remain_Time)
                : PopupExpireTime;
    }

    public int ID { get; }

    public DateTime PopupExpireTime { get; } = DateTime.MinValue;

    public DateTime PopupReOpenAvailableTime { get; } = DateTime.MinValue;

    /// <summary>The main product's picture, which the offer views load; the record owns it.</summary>
    public Texture2D? TexMainProduct { get; set; }

    public bool IsOneItemBuyComplete { get; set; }

    public bool IsTwoItemBuyComplete { get; set; }

    public bool IsThreeItemBuyComplete { get; set; }

    public PopupInfoData? Row => PopupInfoDataManager.Instance.Get(ID);

    /// <summary>The row exists, and the offer is open or its row still locked.</summary>
    public bool IsValid()
    {
        var now = ServerTime.UtcNow;
        return Row is not null && (PopupExpireTime > now || PopupReOpenAvailableTime > now);
    }

    /// <summary>Whole seconds left to buy; an offer that has run out also drops its picture and bought marks.</summary>
    public int GetRemainOpenTime()
    {
        var left = (int)(PopupExpireTime - ServerTime.UtcNow).TotalSeconds;
        if (left > 0)
            return left;

        DestroyTexture();
        (IsOneItemBuyComplete, IsTwoItemBuyComplete, IsThreeItemBuyComplete) = (false, false, false);
        return 0;
    }

    public int GetRemainLockTime() => Math.Max((int)(PopupReOpenAvailableTime - ServerTime.UtcNow).TotalSeconds, 0);

    /// <summary>Takes the bought marks of the goods in order from a list of them.</summary>
    public void SetBought(IReadOnlyList<bool> marks)
    {
        IsOneItemBuyComplete = marks.Count > FirstGoods && marks[FirstGoods];
        IsTwoItemBuyComplete = marks.Count > SecondGoods && marks[SecondGoods];
        IsThreeItemBuyComplete = marks.Count > ThirdGoods && marks[ThirdGoods];
    }

    public List<bool> GetBought() => [IsOneItemBuyComplete, IsTwoItemBuyComplete, IsThreeItemBuyComplete];

    private void DestroyTexture()
    {
        if (TexMainProduct is not null)
            EngineObject.Destroy(TexMainProduct);

        TexMainProduct = null;
    }
}

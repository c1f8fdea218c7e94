using System.Globalization;

namespace Aldmere;

/// <summary>
/// An offer timed on the device's real-time clock from when it was received, with the seconds that had already
/// passed since it opened.
/// </summary>
public sealed class SuddenPackageData
{
    /// <summary>An offer that opens now.</summary>
    public SuddenPackageData(int rowId)
    {
        ID = rowId;
        RecvTime = Time.RealtimeSinceStartup;
        OpenTime = ServerTime.UtcNow.ToString(CultureInfo.InvariantCulture);
        PackageTableData = PopupInfoDataManager.Instance.Get(rowId);
    }

    /// <summary>An offer that opened earlier; a time that does not read as a date counts as now.</summary>
    public SuddenPackageData(int rowId, string openTime)
        : this(rowId)
    {
        OpenTime = openTime;
        if (DateTime.TryParse(openTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var opened))
            SinceOpenToRecvTime = (int)(ServerTime.UtcNow - opened).TotalSeconds;
    }

    public int ID { get; }

    public float RecvTime { get; }

    public string OpenTime { get; }

    public int SinceOpenToRecvTime { get; }

    public PopupInfoData? PackageTableData { get; }

    public Texture2D? TexMainProduct { get; set; }

    public bool IsOneItemBuyComplete { get; set; }

    public bool IsTwoItemBuyComplete { get; set; }

    public bool IsThreeItemBuyComplete { get; set; }

    /// <summary>Seconds left to buy; once none are left the picture and the bought marks go.</summary>
    public int GetRemainOpenTime()
    {
        var left = Remaining(PackageTableData?.button_Remain_Time ?? 0);
        if (left == 0)
        {
            DeStoryTextureMainProduct();
            (IsOneItemBuyComplete, IsTwoItemBuyComplete, IsThreeItemBuyComplete) = (false, false, false);
        }

        return left;
    }

    public int GetRemainLockTime() => Remaining(PackageTableData?.cooltime_Popup ?? 0);

    public bool IsValid() => PackageTableData is not null && (GetRemainOpenTime() >= 1 || GetRemainLockTime() > 0);

    public Texture2D? GetMainProdutTex() => TexMainProduct;

    public void DeStoryTextureMainProduct()
    {
        if (TexMainProduct is not null)
            EngineObject.Destroy(TexMainProduct);

        TexMainProduct = null;
    }

    private int Remaining(int seconds)
    {
        var passed = SinceOpenToRecvTime + (int)(Time.RealtimeSinceStartup - RecvTime);
        return Math.Max(seconds - passed, 0);
    }
}

/*
 * Reads the badge flags and licence lists, then merges the bought passes into shopInfoLicenses.
 * That list is built once in Initialize, so later changes to the flags or to the schedules do not
 * reach it.
 */
namespace Aldmere;

/// <summary>The notice-badge state sent by the server.</summary>
public sealed class RedDotPacket : Packet
{
    [WireKey("1")]
    public long redDotType;

    [WireKey("2")]
    public int[]? questRedDotList;

    [WireKey("3")]
    public long freeCardRemainMillisec;

    [WireKey("4")]
    public int[]? growthLicenses;

    [WireKey("5")]
    public bool hasPrevPassLicense;

    [WireKey("6")]
    public bool hasCurrPassLicense;

    [WireKey("7")]
    public bool hasPrevNftPassLicense;

    [WireKey("8")]
    public bool hasCurrNftPassLicense;

    /// <summary>The shop ids of every pass that the player has bought.</summary>
    public int[] shopInfoLicenses = [];
    public int[]? nftInfoLicenses;

    public ServerRedDotType RedDotType => (ServerRedDotType)redDotType;

    public override void Initialize(Response response)
    {
        // Must run first, because the merge below reads the fields that it fills.
        base.Initialize(response);
        // A null list counts as empty. With growth licences 5 and 7 and a previous pass of id 9,
        // the result is 5, 7, 9.
        List<int> licenses = [.. growthLicenses ?? []];
        // A flag that is set while its schedule is missing adds 0, so the list can hold zeros.
        if (hasPrevPassLicense)
            licenses.Add(AdventureEventData.PrevSchedule?.ShopInfoLicense ?? 0);
        if (hasCurrPassLicense)
            licenses.Add(AdventureEventData.CurrSchedule?.ShopInfoLicense ?? 0);
        if (hasPrevNftPassLicense)
            licenses.Add(AdventureEventData.PrevScheduleNFT?.shop_info_license_codename ?? 0);
        if (hasCurrNftPassLicense)
            licenses.Add(AdventureEventData.CurrScheduleNFT?.shop_info_license_codename ?? 0);

        shopInfoLicenses = [.. licenses];
    }
}

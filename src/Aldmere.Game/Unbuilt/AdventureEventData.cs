/*
 * Keeps the previous and current schedules, plus a separate NFT pair, in static properties shared
 * process-wide and null until set. GetShopInfo and IsSpecial hand null and false to
 * Unbuilt.Reached.
 */
namespace Aldmere;

public static partial class AdventureEventData
{
    public static AdventureEventSeasonScheduleData? PrevSchedule { get; set; }
    public static AdventureEventSeasonScheduleData? CurrSchedule { get; set; }
    public static AdvrNftConfigScheduleData? PrevScheduleNFT { get; set; }
    public static AdvrNftConfigScheduleData? CurrScheduleNFT { get; set; }

    public static CShopInfo? GetShopInfo(eGROW_EVENT_TYPE type) => Unbuilt.Reached<CShopInfo?>(null);

    public static bool IsSpecial(int license) => Unbuilt.Reached(false);
}

/*
 * Hands null to Unbuilt.Reached for the table row, so callers must check it.
 */
namespace Aldmere;

public partial class AvatarMonthlyPackageInfo : AvatarMonthlyInfo
{
    public DailyPackageData? GetTableData() => Unbuilt.Reached<DailyPackageData?>(null);
}

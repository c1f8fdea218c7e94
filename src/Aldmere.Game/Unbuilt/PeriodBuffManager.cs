/*
 * Singleton that stores premiums. GetValidPackageList passes an empty list without reading
 * PackageList, and the daily free count passes 0.
 */
namespace Aldmere;

public partial class PeriodBuffManager : MonoSingletonWithCreateDontDestroy<PeriodBuffManager>
{
    public List<AvatarMonthlyPremiumInfo> PremiumList { get; set; } = [];

    public List<AvatarMonthlyPackageInfo> GetValidPackageList() => Unbuilt.Reached<List<AvatarMonthlyPackageInfo>>([]);

    public int GetDailyFreeGachaCount() => Unbuilt.Reached(0);
}

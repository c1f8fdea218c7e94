/*
 * Loads period buffs, packages and premiums. Init accepts a null array; the Add calls do not touch
 * PackageList or PremiumList.
 */
namespace Aldmere;

public partial class PeriodBuffManager
{
    public void AddMonthlyPackage(CFixedAmountPackInfo package) => Unbuilt.Reached();

    public void AddMonthlyPremium(CMonthlyPremiumInfo premium) => Unbuilt.Reached();

    public void Init(CostumeAndFoodBuffInfoPacket[]? buffs, bool isLobby) => Unbuilt.Reached();
}

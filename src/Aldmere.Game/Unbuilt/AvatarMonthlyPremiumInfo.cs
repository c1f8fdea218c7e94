namespace Aldmere;

public partial class AvatarMonthlyPremiumInfo : AvatarMonthlyInfo;

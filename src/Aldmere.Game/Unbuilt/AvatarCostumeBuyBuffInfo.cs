namespace Aldmere;

public partial class AvatarCostumeBuyBuffInfo : AvatarMonthlyInfo;

/*
 * Popup setup from a list of monthly entries, which is not kept here.
 */
namespace Aldmere;

public partial class PeriodInfoPopup : Behaviour
{
    public void Init(List<AvatarMonthlyInfo> buffs) => Unbuilt.Reached();
}

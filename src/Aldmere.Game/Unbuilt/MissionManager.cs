/*
 * Carries a settable flag on the UI manager; it starts false.
 */
namespace Aldmere;

public partial class MissionManager : UIBase
{
    public bool IsMaintainUI { get; set; }
}

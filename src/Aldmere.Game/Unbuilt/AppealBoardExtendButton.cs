/*
 * Sends the extended board's update to Unbuilt.Reached, with no arguments.
 */
namespace Aldmere;

public partial class AppealBoardExtendButton : UIBase
{
    public void UpdateAppealBoardPlus() => Unbuilt.Reached();
}

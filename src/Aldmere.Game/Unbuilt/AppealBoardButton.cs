/*
 * Sends the current step update to Unbuilt.Reached, with no arguments.
 */
namespace Aldmere;

public partial class AppealBoardButton : UIBase
{
    public void UpdateAppealBoardCurrentStep() => Unbuilt.Reached();
}

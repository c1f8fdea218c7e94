/*
 * Neither call updates uiControlMode; both go straight to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GameUIManager
{
    public void ControlModeChange(ControlType type) => Unbuilt.Reached();

    public void RenewalControlTypeSprite() => Unbuilt.Reached();
}

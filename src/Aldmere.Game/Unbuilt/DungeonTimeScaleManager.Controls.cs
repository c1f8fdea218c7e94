/*
 * Speed-up and battle checks pass false to Unbuilt.Reached, and the two input handlers change no
 * state here.
 */
namespace Aldmere;

public partial class DungeonTimeScaleManager
{
    public static bool IsSpeedUpMode => Unbuilt.Reached(false);

    public bool IsOnBattle => Unbuilt.Reached(false);

    public void OnChangeControlMode(ControlType type) => Unbuilt.Reached();

    public void OnClickSpeedToggle() => Unbuilt.Reached();
}

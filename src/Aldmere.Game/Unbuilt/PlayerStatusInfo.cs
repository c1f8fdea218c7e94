/*
 * The gauge and colour setters of a player's status display, which record their calls and change
 * nothing on screen.
 */
namespace Aldmere;

public partial class PlayerStatusInfo : Behaviour
{
    public void SetHPGauge(float ratio) => Unbuilt.Reached();

    /// <summary>
    /// The ratio is neither clamped nor stored, so it cannot be read back.
    /// </summary>
    public void SetSPGauge(float ratio) => Unbuilt.Reached();

    public void SetHUDColor(bool isAlly) => Unbuilt.Reached();

    public void ShowSelected(bool isSelected) => Unbuilt.Reached();

    public void PlayGaugeEffect() => Unbuilt.Reached();
}

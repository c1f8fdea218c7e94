/*
 * Stored control mode and the module that draws the controls.
 */
namespace Aldmere;

public partial class GameUIManager
{
    public ControlType uiControlMode { get; set; }

    /// <summary>
    /// Null until assigned: null! only silences the compiler, so assign it before the first read.
    /// </summary>
    public GameUIManager_ControllerModule ControllerModule { get; set; } = null!;
}

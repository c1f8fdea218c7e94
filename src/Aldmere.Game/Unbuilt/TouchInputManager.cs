/*
 * Reports no movement, no drag target and no pointer over the interface, so input guards see an
 * idle player.
 */
namespace Aldmere;

public partial class TouchInputManager : SingletonDontCreate<TouchInputManager>
{
    public static bool HasMovementInput => Unbuilt.Reached(false);

    /// <summary>
    /// Stored apart from HasMovementInput, which stays false even when this is non-zero.
    /// </summary>
    public Vector3 Dir { get; set; }

    public bool LastInputIsTargeting { get; set; }

    public TargetingType DragTargetType => Unbuilt.Reached(TargetingType.None);

    public bool IsPointerOverInterface => Unbuilt.Reached(false);
}

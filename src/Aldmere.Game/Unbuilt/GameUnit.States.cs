/*
 * Stored status and avatar flag, plus control states and events addressed by Type.
 */
namespace Aldmere;

public partial class GameUnit
{
    public GameUnitStatus Status { get; set; } = new();

    public bool IsAvatar { get; set; }

    public void AddCtrlState(Type type, params object?[]? nextParams) => Unbuilt.Reached();

    /// <summary>
    /// isWarning defaults to true, so pass false explicitly to turn it off.
    /// </summary>
    public void RemoveEvent(Type type, bool isWarning = true) => Unbuilt.Reached();
}

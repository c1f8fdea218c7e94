/*
 * Messages sent here, such as "OpenReserveState", are recorded by member name without their text.
 */
namespace Aldmere;

public partial class UIStateManager
{
    public static void SendEventMessage(string msg, params object?[]? ps) => Unbuilt.Reached();
}

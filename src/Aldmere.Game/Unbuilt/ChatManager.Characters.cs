/*
 * Sends the notice of a character's exit to Unbuilt.Reached, with no arguments.
 */
namespace Aldmere;

public partial class ChatManager
{
    public static void OnExitCharacter() => Unbuilt.Reached();
}

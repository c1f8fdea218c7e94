/*
 * Takes the index of a leaving hero, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class ChatManager
{
    public static void OutHero(long heroIndex) => Unbuilt.Reached();
}

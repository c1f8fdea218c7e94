/*
 * Hands false to Unbuilt.Reached for IsPlaying, and leaves message arguments unread.
 */
namespace Aldmere;

public partial class CutsceneManager
{
    public bool IsPlaying => Unbuilt.Reached(false);

    public static void SendEventMessage(string msg, params object?[]? ps) => Unbuilt.Reached();
}

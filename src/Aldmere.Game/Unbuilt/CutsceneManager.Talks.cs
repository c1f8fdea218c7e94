/*
 * Hands Unbuilt.Reached -1 as a started talk's id and null for the player and event, so callers
 * must check both; endCallback is not run here.
 */
namespace Aldmere;

public partial class CutsceneManager
{
    public int PlayTalk(int startCode, CutsceneType type, Action? endCallback) => Unbuilt.Reached(-1);

    public CutscenePlayer? GetPlayer(int id) => Unbuilt.Reached<CutscenePlayer?>(null);

    public static EventMessageEx? SendEventMessageDontRemove(string msg, params object?[]? ps) =>
        Unbuilt.Reached<EventMessageEx?>(null);
}

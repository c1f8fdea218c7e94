namespace Aldmere;

// The back key over a talk that is not a tutorial's: a story talk skips, from its first frame, a reward talk, which
// has no skip, reads on.
public partial class CutsceneManager
{
    /// <summary>
    /// The story or reward talk whose window stands on screen, if one does. A window that fades out after a skip
    /// stands no longer: the next press goes to what lies under it, the fight's pause for one.
    /// </summary>
    public CutsceneTalkBase? ShownTalk =>
        PlayingPlayers
            .Values.OfType<CutscenePlayer>()
            .Where(player => player.Type is CutsceneType.Talk or CutsceneType.RewardTalk && !player.IsCompletedStop())
            .Select(player => player.CurState as CutsceneTalkBase)
            .FirstOrDefault(talk =>
                talk?.TalkWnd.OrNull() is { GameObject.ActiveInHierarchy: true, IsLeaving: false } window
                && !window.IsExit()
            );

    /// <summary>Whether the cut scene of an id is a talk whose window is fading out, or has gone.</summary>
    public bool IsLeaving(int id) =>
        GetPlayer(id)?.CurState is CutsceneTalkBase { TalkWnd: { } window } && (window.IsLeaving || window.IsExit());

    /// <summary>Skips the talk on screen, or moves it to its next line where it offers no skip; true when one stood.</summary>
    public bool AnswerBackKey()
    {
        if (ShownTalk?.TalkWnd is not { } window)
            return false;

        // A story talk may be skipped from its first line: while its backdrop fades in, before its skip stands, the
        // back key skips it all the same, as the player asked.
        if (window.IsSkipShown || ShownTalk is CutsceneTalk)
            window.OnClickSkip();
        else
            OnEvent(EventMessageManager.CreateMessage("ClickNext"), isAutoRemove: true);

        return true;
    }
}

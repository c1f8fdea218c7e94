namespace Aldmere;

// The talk and focus steps on screen; creating one replaces the one before it.
public partial class TutorialManager
{
    public void CreateTutorialTalk(int idx)
    {
        TakeTalkDown();
        var player = PlayStep(idx, CutsceneType.TutorialTalk);
        TutorialTalk = player?.CurState as CutsceneTutorialTalk;
    }

    /// <summary>
    /// The talk goes, as a tutorial's closing line does at its Next. The press that ended it was the whole of a double
    /// click's meaning: its second press, a moment later where the Next stood, reaches nothing of what the window
    /// leaves uncovered, as the town's bottom bar under it, whichever tutorial's last line it was.
    /// </summary>
    public void RemoveTutorialTalk()
    {
        if (TakeTalkDown())
            UICamera.SpendSecondPressOfClick();
    }

    /// <summary>Stops and destroys the talk; false when there was none.</summary>
    private bool TakeTalkDown()
    {
        if (TutorialTalk is null)
            return false;

        TutorialTalk.Stop();
        TutorialTalk.Destroy();
        TutorialTalk = null;
        return true;
    }

    /// <summary>Starts a focus step; its panel is made when a page first reaches for it.</summary>
    /// <remarks>
    /// Its skip stands where it covers none of the screen's controls: over the strengthening screen, whose gold cost
    /// and buttons fill the bottom-left corner, in the bottom-right one; over any other, the bag among them, where it
    /// finds room, as beside the shop's pass or the bag's own room between its worn slots and buttons, and in the top
    /// bar's middle only where no other place is free.
    /// </remarks>
    public void CreateTutorialFocus()
    {
        RemoveTutorialFocus();
        var player = PlayStep(0, CutsceneType.TutorialFocus);
        TutorialFocus = player?.CurState as CutsceneTutorialFocus;
        if (TutorialFocus?.FocusPanel is not { } panel)
            return;

        if (UIUtility.IsTownSubState(typeof(EquipStrengthenState)))
            panel.PlaceSkipClear(panel.PanelSkipBtnRight);
        else
            panel.PlaceSkipClear();
    }

    public void RemoveTutorialFocus()
    {
        isKnightsHintShown = false;
        if (TutorialFocus is null)
            return;

        TutorialFocus.Stop();
        TutorialFocus = null;
    }

    private static CutscenePlayer? PlayStep(int code, CutsceneType type)
    {
        var cutscenes = CutsceneManager.Instance;
        return cutscenes.GetPlayer(cutscenes.PlayTalk(code, type, null)) as CutscenePlayer;
    }
}

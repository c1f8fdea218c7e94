namespace Aldmere;

// The talk and focus steps on screen; creating one replaces the one before it.
public partial class TutorialManager
{
    public void CreateTutorialTalk(int idx)
    {
        RemoveTutorialTalk();
        var player = PlayStep(idx, CutsceneType.TutorialTalk);
        TutorialTalk = player?.CurState as CutsceneTutorialTalk;
    }

    public void RemoveTutorialTalk()
    {
        if (TutorialTalk is null)
            return;

        TutorialTalk.Stop();
        TutorialTalk.Destroy();
        TutorialTalk = null;
    }

    /// <summary>Starts a focus step; its panel is made when a page first reaches for it.</summary>
    /// <remarks>
    /// Its skip stands where it covers none of the screen's controls: over the strengthening screen, whose gold cost
    /// and buttons fill the bottom-left corner, in the bottom-right one; over the bag, whose figures and sale buttons
    /// fill both, in the middle of the top bar; over any other, where it finds room, as beside the shop's pass.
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
        else if (UIUtility.IsTownSubState(typeof(InventoryState)))
            panel.PlaceSkipClear(panel.PanelSkipBtnTop);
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

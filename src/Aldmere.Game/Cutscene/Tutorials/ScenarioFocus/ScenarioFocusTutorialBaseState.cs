namespace Aldmere;

/// <summary>
/// The walk from the town into the next story chapter: the mailbox and a meal first on a later chapter, then the
/// adventure button, the story's entry, the chapter map and the chapter's enter button; in the first chapter it goes
/// on into the battle and shows the guide to automatic battle and the auto button. The server keeps no record of it:
/// its end clears the tutorial here, and the device keeps it as taken.
/// </summary>
public class ScenarioFocusTutorialBaseState : TutorialBaseState
{
    public const string CompletionEvent = "CompleteScenarioTutorial";

    /// <summary>The first chapter of the story; a chapter in progress below the second counts as the first.</summary>
    public const int FirstChapter = 100101;

    public const int SecondChapter = 100102;

    /// <summary>The food that the walk has the hero eat when the bag holds some.</summary>
    public const int WalkFood = 16106;

    private const string BlockId = "tutorial";
    private const float BlockFadeSeconds = 1;

    /// <summary>Game seconds that a page waits for the screen its tap opens before it gives the walk up.</summary>
    public const float MostViewWaitSeconds = 15;

    /// <summary>The scroll views that the walk holds still, to be let go when it ends.</summary>
    private static readonly List<ScrollView> HeldScrolls = [];

    private static AutoBattleGuidePopup? asideGuide;

    /// <summary>The interface's root, under which the walk looks for the screens on show.</summary>
    protected static Transform? UIRoot => UIManager.IsValid() ? UIManager.Instance.Transform : null;

    /// <summary>The first view of this kind on show under the interface's root.</summary>
    protected static T? Shown<T>()
        where T : Component => UIRoot?.GameObject.GetComponentInChildren<T>(includeInactive: false);

    /// <summary>Whether the hero fights by itself, or does so again once the player's last input has passed.</summary>
    protected static bool IsHeroOnAuto()
    {
        var hero = GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar.OrNull() : null;
        return hero is not null && (hero.IsHalfAuto || hero.IsAuto);
    }

    /// <summary>The chapter in progress, 0 when none is.</summary>
    protected static int ChapterInProgress => VData.IsValid() ? VData.Instance.EpisodeMng.GetIngChapterIndex() : 0;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg is not ("SkipTutorial" or CompletionEvent or "CompleteTutorial"))
            return;

        KeepEnded();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        GameStateManager.SendEventMessage(TalkHold.ReleaseForTutorial);
        ReleaseScrolls();
        ShowGuide();
        TutorialManager.Instance.ClearTutorial();
    }

    /// <summary>
    /// Keeps the walk as taken once it has shown and then ended, whichever way: followed to its last step, skipped, or
    /// given up where a screen did not come. One that ends still on its start page was never seen, and stays due.
    /// </summary>
    private void KeepEnded()
    {
        if (this is not ScenarioFocusTutorialStateStart)
            ClientTutorials.FinishScenarioWalk();
    }

    /// <summary>
    /// Puts the guide to automatic battle aside while the walk's line over the battle is read: the talk's window and
    /// portrait would cover it. It comes back when the line has been read, or when the walk ends.
    /// </summary>
    protected static void SetGuideAside()
    {
        if (Shown<AutoBattleGuidePopup>() is not { } guide)
            return;

        guide.GameObject.SetActive(false);
        asideGuide = guide;
    }

    protected static void ShowGuide()
    {
        asideGuide.OrNull()?.GameObject.SetActive(true);
        asideGuide = null;
    }

    /// <summary>
    /// The guide's confirm was tapped, which closes it: the talk goes with the focus, and the walk goes on to the auto
    /// button.
    /// </summary>
    protected void LeaveTheGuide()
    {
        var tutorials = TutorialManager.Instance;
        tutorials.RemoveTutorialTalk();
        tutorials.RemoveTutorialFocus();
        MoveTo<ScenarioFocusTutorialStatePage15>();
    }

    /// <summary>Holds a scroll view still while its content is pointed at.</summary>
    protected static void HoldScroll(ScrollView? scroll)
    {
        if (scroll is null)
            return;

        scroll.Enabled = false;
        HeldScrolls.Add(scroll);
    }

    /// <summary>Lets the held scroll views move again; one whose screen has gone is passed over.</summary>
    public static void ReleaseScrolls()
    {
        foreach (var scroll in HeldScrolls)
            if (scroll.OrNull() is { } live)
                live.Enabled = true;

        HeldScrolls.Clear();
    }

    /// <summary>
    /// Takes the focus down and waits, under the network overlay, for the screen that the tap opens; once it stands
    /// the overlay goes and the page moves on. A screen that does not come within a while ends the walk, rather than
    /// leave the overlay up for ever.
    /// </summary>
    protected void WaitForScreen<TView, TNext>()
        where TView : Component
        where TNext : TutorialBaseState
    {
        UIManager.Instance.SetNetworkBlock(true, BlockId, 0, "");
        TutorialManager.Instance.RemoveTutorialFocus();
        CoroutineManager.StartCoroutineOnManager(
            CoroutineWaitForUI<TView>(MostViewWaitSeconds, view => EndWait<TNext>(view is not null))
        );
    }

    private void EndWait<TNext>(bool isFound)
        where TNext : TutorialBaseState
    {
        UIManager.Instance.SetNetworkBlock(false, BlockId, BlockFadeSeconds, "");
        if (isFound)
            MoveTo<TNext>();
        else
            Abandon();
    }
}

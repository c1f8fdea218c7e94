namespace Aldmere.Journeys;

/// <summary>
/// A new hero clears the first chapter, which opens the skills; the town's button shows the class's skills, and
/// raising the first is answered by the server: granted and shown, or refused with its reason.
/// </summary>
internal static class SkillsJourney
{
    public static void Play(Journey journey)
    {
        NewHeroJourney.Play(journey);
        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        FirstChapterJourney.ConfirmGuide(journey);
        FirstChapterJourney.FightThrough(journey);
        FirstChapterJourney.BackToTownFromVictory(journey);

        // Coming back from a chapter the town keeps the battle's controls over its buttons; a relaunch clears them.
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();

        journey.Click("TownSKILL");
        journey.Until("the skill panel", () => UIUtility.IsTownSubState(typeof(SkillPanelState))).Wait(0.6f);
        journey.Shot("skills");
        AssertSkillPointsOnTheBar();
        var first = Shown()[0].SkillInfo;
        Assert.True(first.SkillLevel > 0, "the hero has not learnt the class's first skill");
        AssertLocksSayWhen();
        AssertLockedSkillsDoNotFight();
        AssertHeroLeavesWithThePanel(journey);

        journey.Click("SkillRaise").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the server to answer", () => LevelOf(first.SkillGroupID) > first.SkillLevel || IsAlertShown());
        journey.Wait(0.6f).Shot("skill-raised");
        if (IsAlertShown())
        {
            journey.Click(Routes.AlertOk);
        }
        else
        {
            Assert.Equal(first.SkillLevel + 1, LevelOf(first.SkillGroupID));
            RaiseOutOfReachSaysWhy(journey, first.SkillGroupID);
        }

        // The overdrive's guide opens over the panel, with its portrait, its lines and its four steps.
        journey.Click("OverdriveGuide");
        journey.Until("the overdrive guide", () => Panel()?.FindSubPopup(typeof(OverdriveGuidePopupState)) is not null);
        journey.Wait(0.6f).Shot("overdrive-guide");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guide closed", () => Panel()?.FindSubPopup(typeof(OverdriveGuidePopupState)) is null);

        // The knights' tab lists the knights overdrive of each class of the hero's group, the hero's own open.
        journey.Click("SkillKnightsTab");
        journey.Until("the knights overdrives", () => Shown().Any(IsKnights)).Wait(0.6f).Shot("skills-knights");
        var own = VData.Instance.UserData.GetActor().Class.ToClassName();
        Assert.Contains(Shown().Where(IsKnights), button => button.SkillInfo.TitleString == own);
    }

    // The hero beside the figures stands on a stage of its own: a mailbox opened over the panel must hide it.
    private static void AssertHeroLeavesWithThePanel(Journey journey)
    {
        journey.Until("the skill's hero", () => Stage() is not null);
        journey.Click("ShortcutMAIL");
        journey.Until("the mailbox", () => UIUtility.IsTownSubState(typeof(MailState)));
        journey.Wait(0.6f).Shot("mail-over-skills");
        Assert.True(Stage() is null, "the skill panel's hero is drawn over the mailbox");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the skill panel again", () => UIUtility.IsTownSubState(typeof(SkillPanelState)));
        journey.Until("the skill's hero again", () => Stage() is not null);
    }

    // The bar over the panel holds the hero's skill points, which the panel's prices and the tutorial speak of.
    private static void AssertSkillPointsOnTheBar()
    {
        var counter = TownMainManager.Instance!.MenuSkillPoint;
        Assert.True(counter is { GameObject.ActiveInHierarchy: true }, "the bar over the skills shows no skill points");
        Assert.NotNull(counter);
        var points = VData.Instance.UserData.SkillPoint.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
        Assert.Equal(points, counter.LabelCount?.Text);
    }

    // The next level wants a higher hero level, shown in red: Raise says so at once, with no question before it.
    private static void RaiseOutOfReachSaysWhy(Journey journey, int group)
    {
        var level = LevelOf(group);
        var next = DataManagerHelper.GetSkillData(group, level + 1);
        Assert.True(next is not null, "the raised skill has no next level");
        Assert.True(
            next.need_Upgrade_Pc_Level > VData.Instance.UserData.GetActor().level,
            "the raised skill's next level is within the hero's reach, so nothing here is out of reach"
        );
        journey
            .Click("SkillRaise")
            .Until("an answer", () => IsAlertShown() || Journey.Shown(Routes.AlertYes) is not null);
        journey.Wait(0.4f).Shot("skill-out-of-reach");
        Assert.Null(Journey.Shown(Routes.AlertYes));
        var why = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            HeroLevelNeededText.ToText(eSTRING_TYPE.UI),
            next.need_Upgrade_Pc_Level
        );
        Assert.Equal(why, Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk).Until("the alert to close", () => !IsAlertShown());
        Assert.Equal(level, LevelOf(group));
    }

    private const int HeroLevelNeededText = 741061;

    private static GameObject? Stage() => GameObject.Find("SkillPanelStage");

    private static bool IsKnights(SkillPanelListButton button) =>
        button.SkillInfo.SkillType == eSKILL_TYPE.KnightsOverDrive;

    // A locked skill says at which level it opens: a bare level beside its own level would read as a second level.
    private static void AssertLocksSayWhen()
    {
        var limits = Shown()
            .Where(button => button.SkillInfo.UpgradeState == SkillPanelListButton.FSkillInfo.State.Locked)
            .Select(button => button.LblLimit?.Text ?? "")
            .Where(limit => limit.Length > 0)
            .ToList();
        Assert.NotEmpty(limits);
        Assert.All(limits, limit => Assert.StartsWith("Open from Lv. ", limit));
    }

    // A skill that the panel shows locked is one that the fight does not offer either: the two tell one story.
    private static void AssertLockedSkillsDoNotFight()
    {
        var learnt = VData.Instance.UserData.GetActor().SkillDict[UserSkillType.ActiveA];
        var locked = Shown()
            .Where(button => button.SkillInfo.SkillType == eSKILL_TYPE.ACTIVE)
            .Where(button => button.SkillInfo.UpgradeState == SkillPanelListButton.FSkillInfo.State.Locked)
            .Select(button => button.SkillInfo.SkillGroupID)
            .ToList();
        Assert.NotEmpty(locked);
        var fighting = learnt.Where(skill => skill is { bIsLock: false }).Select(skill => skill!.m_skillGroupID);
        Assert.Empty(locked.Intersect(fighting));
    }

    private static SkillPanelState? Panel() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(SkillPanelState)) as SkillPanelState
            : null;

    /// <summary>The panel's buttons that show a skill.</summary>
    internal static List<SkillPanelListButton> Shown() =>
        Panel() is { } panel ? [.. panel.ListButtons.Where(button => button.GameObject.ActiveSelf)] : [];

    internal static int LevelOf(int group) =>
        VData
            .Instance.UserData.GetActor()
            .SkillDict[UserSkillType.ActiveA]
            .First(skill => skill?.m_skillGroupID == group)!
            .m_skillLevel;

    private static bool IsAlertShown() => Journey.Shown(Routes.AlertOk) is not null;
}

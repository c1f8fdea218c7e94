namespace Aldmere;

/// <summary>
/// The skill panel's tutorial, from lines in town through the town's skill button and the panel's list to four
/// looks at its right frame. Meanwhile the hero's first active skill shows at level 1; it is finished on the client.
/// </summary>
public class SkillTutorialBaseState : TutorialBaseState
{
    private const string CompletionEvent = "CompleteSkillTutorial";
    private const int ShownLevel = 1;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SkipTutorial":
                Finish(isSkip: true);
                break;
            case CompletionEvent:
                Finish(isSkip: false);
                break;
            case "CompleteTutorial":
                ResetOriginalData();
                RefreshSkillPanel();
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
                break;
        }
    }

    /// <summary>
    /// Puts back the level that the tutorial saved before it showed the skill at level 1. Only a saved level is put
    /// back, and at every end of the tutorial, so a tutorial given up midway leaves the real level too.
    /// </summary>
    public static void ResetOriginalData()
    {
        var tutorials = TutorialManager.Instance;
        if (!tutorials.IsTutorialSkillLevelSaved)
            return;

        tutorials.IsTutorialSkillLevelSaved = false;
        FirstActiveSkill()?.m_skillLevel = tutorials.OrigineTutorialSkillLevel;
    }

    /// <summary>Saves the first active skill's level and shows it at level 1; nothing when the hero has none.</summary>
    public static void LowerFirstSkill()
    {
        if (FirstActiveSkill() is not { } skill)
            return;

        var tutorials = TutorialManager.Instance;
        if (!tutorials.IsTutorialSkillLevelSaved)
            tutorials.OrigineTutorialSkillLevel = skill.m_skillLevel;

        tutorials.IsTutorialSkillLevelSaved = true;
        skill.m_skillLevel = ShownLevel;
    }

    /// <summary>The skill panel, when it is open, starts again on its passive tab.</summary>
    public void RefreshSkillPanel() =>
        OpenSkillPanel()?.Init(SkillPanelTab.Passive, isForceInit: true, keepSelectSkill: false, refreshGoods: false);

    /// <summary>The open skill panel, when there is one.</summary>
    public static SkillPanelManager? OpenSkillPanel()
    {
        var panel = TutorialPages.ViewUnder<SkillPanelManager>(TutorialPages.Screens);
        return panel != null && panel.GameObject.ActiveInHierarchy ? panel : null;
    }

    /// <summary>A part of the open panel's right frame, for a line that names it; null without the panel or the part.</summary>
    protected static Transform? RightPart(Func<SkillPanelRightFrame, Component?> part) =>
        OpenSkillPanel()?.FrameRight.OrNull() is { } right ? part(right).OrNull()?.Transform : null;

    /// <summary>The last line ends the tutorial.</summary>
    public override string? FinishEvent => CompletionEvent;

    /// <summary>
    /// Whether the hero has raised a skill of its own above the level that every skill starts at, as the board's step
    /// of a raised skill leads a new hero to do: what the tutorial would show, a first point to spend and the skill at
    /// its first level, is no longer so. A knights overdrive, raised with the order's points, does not count.
    /// </summary>
    public static bool IsAnySkillRaised()
    {
        if (!VData.IsValid() || VData.Instance.UserData.GetActorOrNull() is not { } hero)
            return false;

        return hero.user.m_skillList?.Any(skill =>
                skill is not null
                && skill.m_skillType != eSKILL_TYPE.KnightsOverDrive
                && skill.m_skillLevel > ShownLevel
            ) == true;
    }

    private static CHeroSkillInfo? FirstActiveSkill()
    {
        if (!VData.IsValid() || VData.Instance.UserData.GetActorOrNull() is not { } hero)
            return null;

        return hero.SkillDict.TryGetValue(UserSkillType.ActiveA, out var skills) && skills.Length > 0
            ? skills[0]
            : null;
    }

    /// <summary>Ends the tutorial as its last line does, unseen, for a hero who has done what it teaches.</summary>
    public static void PassBy() => Finish(isSkip: false);

    private static void Finish(bool isSkip)
    {
        ResetOriginalData();
        TutorialManager.Instance.IsSkip = isSkip;
        TutorialFinish.Report(eTUTORIAL_PROGRESS.SKILL);
    }
}

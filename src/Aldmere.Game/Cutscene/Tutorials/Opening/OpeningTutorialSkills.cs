using Aldmere.Widgets;

namespace Aldmere;

/// <summary>
/// The skills: the fight with the three from the bridge, the four skills in focus, the touch hint on the first that
/// is ready, moving on once it has been used.
/// </summary>
public sealed class OpeningTutorialStateStep14 : OpeningTutorialBaseState
{
    private const string SkillMark = "SKILL";
    private const string SkillSlotMark = "SKILL_";
    private const string OverDriveMark = "SKILL_6";
    private const string AttackMark = "ATTACK";
    private const int FirstSkillWidget = 1;
    private const int FocusedWidgets = 5;
    private const int HintedSkills = 4;
    private const int FocusedButtons = 6;
    private static readonly Vector3 WallScale = new(15, 10, 1);

    public override void Play()
    {
        CreateSectorCollider(new(-3, 5, 70), Vector3.Zero, WallScale, false);
        UIStateManager.SendEventMessage("EndCutScenePlay");
        SetAvatarInput(true);
        Director.SetAutoCurGroupMonster(true);
        OpeningHud.KeepEdges(Pivot.BottomLeft, Pivot.TopLeft, Pivot.Bottom, Pivot.BottomRight);
        var buttons = OpeningHud.ShowBottomRight(
            name =>
                (OpeningHud.Holds(name, SkillMark) || OpeningHud.Holds(name, AttackMark))
                && !OpeningHud.Holds(name, OverDriveMark),
            name => OpeningHud.Holds(name, SkillSlotMark) || OpeningHud.Holds(name, AttackMark)
        );
        var widgets = GameUIManager.IsValid() ? GameUIManager.Instance.TutorialWidgets : [];
        FocusOnSkills(widgets, buttons);
        Owner?.StartRoutine(UpdateFocusTouchPosition([.. widgets.Skip(FirstSkillWidget).Take(HintedSkills)]));
        RunNextStepClearAllMonster();
        Director.PlaySound(OpeningTutorialSound.BGM_OPENING_BASIC);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        OpeningHud.HideComment();
        DestroyAllSectorCollider();
        TutorialManager.Instance.RemoveTutorialFocus();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep15));
    }

    /// <summary>
    /// Keeps the touch hint on the first of the skills that is ready; hides it once that skill is used, and moves it
    /// on to the next ready one the frame after. Ends with the focus.
    /// </summary>
    public static IEnumerator UpdateFocusTouchPosition(Widget?[] widgetArr)
    {
        var panel = TutorialManager.Instance.TutorialFocus?.FocusPanel;
        var skills = panel?.GetComponentsInChildren<SkillButton>(includeInactive: true) ?? [];
        var hinted = -1;
        while (TutorialManager.Instance.TutorialFocus is { FocusPanel: { } focus })
        {
            if (hinted < 0)
            {
                hinted = FirstReady(widgetArr, skills);
                if (hinted >= 0)
                    focus.ResetFocusTouch([widgetArr[hinted]!.Transform]);
            }
            else if (!IsReady(skills[hinted]))
            {
                hinted = -1;
                HideTouchHint(focus);
            }

            yield return null;
        }
    }

    private static int FirstReady(Widget?[] widgets, SkillButton[] skills)
    {
        for (var i = 0; i < widgets.Length; i++)
        {
            if (widgets[i] != null && i < skills.Length && skills[i] != null && IsReady(skills[i]))
                return i;
        }

        return -1;
    }

    /// <summary>A skill is ready while its cool-down shows no count.</summary>
    private static bool IsReady(SkillButton? skill) => skill != null && string.IsNullOrEmpty(skill.LabelCoolTime?.Text);

    private static void HideTouchHint(TutorialFocusPanel focus)
    {
        try
        {
            focus.TutorialFocusTouch?.GameObject.SetActive(false);
        }
        catch (NullReferenceException)
        {
            // A hint already taken down with its panel needs no hiding.
        }
    }

    private static void FocusOnSkills(Widget[] widgets, List<Transform> buttons)
    {
        var focused = widgets.Skip(FirstSkillWidget).Take(FocusedWidgets).OfType<Widget>().ToList();
        if (focused.Count == 0)
            return;

        TutorialManager.Instance.CreateTutorialFocus();
        if (TutorialManager.Instance.TutorialFocus?.FocusPanel is not { } panel)
            return;

        panel.SetSkipBtn(false).SetFocusObject([.. focused.Select(w => w.Transform), .. buttons.Take(FocusedButtons)]);
        foreach (var widget in focused)
            panel.AddFocusEffectCircle([widget.Transform]);
    }
}

/// <summary>On up the road to the ruined halls.</summary>
public sealed class OpeningTutorialStateStep15 : OpeningWalkPage
{
    protected override float Destination => 79;

    protected override Type NextPage => typeof(OpeningTutorialStateStep16);
}

/// <summary>Two hounds in the first hall, walled in behind and ahead.</summary>
public sealed class OpeningTutorialStateStep16 : OpeningFightPage
{
    public override void Play()
    {
        CreateSectorCollider(new(-5, 5, 70), Vector3.Zero, WallScale, true);
        CreateSectorCollider(new(-5, 5, 91), Vector3.Zero, WallScale, false);
        SpawnFightingGroup();
        SetAvatarInput(true);
        RunNextStepClearAllMonster();
    }

    protected override Type NextPage => typeof(OpeningTutorialStateStep17);
}

public sealed class OpeningTutorialStateStep17 : OpeningWalkPage
{
    protected override float Destination => 94;

    protected override Type NextPage => typeof(OpeningTutorialStateStep18);
}

/// <summary>The second hall: a group comes at the hero, and a few seconds on the next one follows it.</summary>
public sealed class OpeningTutorialStateStep18 : OpeningTutorialBaseState
{
    public override void Play()
    {
        CreateSectorCollider(new(-5, 5, 91), Vector3.Zero, OpeningFightPage.WallScale, true);
        CreateSectorCollider(new(-5, 5, 112), Vector3.Zero, OpeningFightPage.WallScale, false);
        SpawnFightingGroup();
        SetAvatarInput(true);
        RunNextStepTimmer(DURATION_SPAWN_FOLLOW_MONSTER_FIRST);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep_Timmer")
            return;

        Director.ClearMonsterGroup();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep19));
    }
}

/// <summary>The following group joins the fight; the hall opens once both have fallen.</summary>
public sealed class OpeningTutorialStateStep19 : OpeningFightPage
{
    public override void Play()
    {
        AddFightingGroup();
        SetAvatarInput(true);
        RunNextStepClearAllMonster();
    }

    protected override Type NextPage => typeof(OpeningTutorialStateStep20);
}

public sealed class OpeningTutorialStateStep20 : OpeningWalkPage
{
    protected override float Destination => 114;

    protected override Type NextPage => typeof(OpeningTutorialStateStep21);
}

/// <summary>The last hall before the seal: the ash walker's pack, and at once the headless knight's.</summary>
public sealed class OpeningTutorialStateStep21 : OpeningTutorialBaseState
{
    public override void Play()
    {
        SetAvatarInput(true);
        CreateSectorCollider(new(-5, 5, 110), Vector3.Zero, OpeningFightPage.WallScale, true);
        CreateSectorCollider(new(-6, 5, 135.5f), Vector3.Zero, OpeningFightPage.WallScale, false);
        SpawnFightingGroup();
        SetAvatarInput(true);
        RunNextStepTimmer(DURATION_SPAWN_FOLLOW_MONSTER_SECOND);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep_Timmer")
            return;

        Director.ClearMonsterGroup();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep22));
    }
}

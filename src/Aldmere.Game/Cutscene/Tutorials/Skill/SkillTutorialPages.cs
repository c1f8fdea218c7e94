namespace Aldmere;

/// <summary>A line of the skill tutorial's talk, whose window stays up or is hidden when it moves on.</summary>
public abstract class SkillTutorialLine<TNext> : SkillTutorialBaseState
    where TNext : TutorialBaseState
{
    protected abstract bool HidesWindow { get; }

    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        if (HidesWindow)
            TutorialPages.HideTalk();

        MoveTo<TNext>();
    }
}

/// <summary>A two-second look at a part of the skill panel's right frame.</summary>
public abstract class SkillTutorialLook<TNext> : SkillTutorialBaseState
    where TNext : TutorialBaseState
{
    private const float LookSeconds = 2f;

    /// <summary>What the look lifts, and what it rings, of the right frame; null when the frame lacks it.</summary>
    protected abstract (Transform? Lifted, Transform? Ringed) PartOf(SkillPanelRightFrame right);

    public override void Play()
    {
        base.Play();
        var panel = OpenSkillPanel();
        if (IsNullOrStop(panel) || IsNullOrStop(panel!.FrameRight))
            return;

        var (lifted, ringed) = PartOf(panel.FrameRight!);
        if (IsNullOrStop(lifted) || IsNullOrStop(ringed) || TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] ring = [ringed!];
        var focusPanel = focus
            .FocusPanel?.SetFocusObject([lifted!])
            .SetProtectorRectangle(ring)
            .AddFocusEffectRectangle(ring);
        Hold(focusPanel, ring);
        focusPanel?.SetCallbackTimer(focus.Next, LookSeconds);
    }

    /// <summary>What a look does to its part between the highlight and the timer.</summary>
    protected virtual void Hold(TutorialFocusPanel? focusPanel, Transform[] part) { }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<TNext>();
    }
}

/// <summary>Waits for the town to offer the screen.</summary>
public class SkillTutorialStateStart : SkillTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        Answer(msg);
        MoveTo<SkillTutorialStatePage02>(true);
    }
}

/// <summary>The skill button lit and the first line, opened as the page is made, without a skip.</summary>
public class SkillTutorialStatePage02 : SkillTutorialBaseState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        TutorialPages.TownMenu?.ActiveMainBtnDim(TownMainButton.ButtonType.SKILL, false);
        if (TryGetParam(1, out bool isTalking) && isTalking)
            PlayTalk(null);
    }

    public void PlayTalk(EventMessageEx? msgEx) => TutorialPages.OpenTalk(this, hidesSkip: true, msgEx);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenTopTutorialTown")
            PlayTalk(msg as EventMessageEx);
        else if (msg.Msg == "NextTutorialTalk")
            MoveTo<SkillTutorialStatePage03>();
    }
}

public class SkillTutorialStatePage03 : SkillTutorialLine<SkillTutorialStatePage04>
{
    protected override bool HidesWindow => true;
}

/// <summary>Shows the first active skill at level 1 as it is made, then points at the town's skill button.</summary>
public class SkillTutorialStatePage04 : SkillTutorialBaseState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        LowerFirstSkill();
    }

    public override void Play()
    {
        base.Play();
        var town = TutorialPages.TownMenu;
        if (IsNullOrStop(town) || IsNullOrStop(town!.SpriteSkillBtn))
            return;

        TutorialPages.FocusClick(town.SpriteSkillBtn!.Transform, hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<SkillTutorialStatePage05>();
    }
}

public class SkillTutorialStatePage05 : SkillTutorialLine<SkillTutorialStatePage06>
{
    protected override bool HidesWindow => false;
}

public class SkillTutorialStatePage06 : SkillTutorialLine<SkillTutorialStatePage07>
{
    protected override bool HidesWindow => true;
}

public class SkillTutorialStatePage07 : SkillTutorialLine<SkillTutorialStatePage08>
{
    protected override bool HidesWindow => true;
}

/// <summary>A tap on the second button of the panel's skill list.</summary>
public class SkillTutorialStatePage08 : SkillTutorialBaseState
{
    private const int PointedButton = 1;

    public override void Play()
    {
        base.Play();
        var panel = OpenSkillPanel();
        if (IsNullOrStop(panel) || IsNullOrStop(panel!.FrameCenter))
            return;

        var buttons = panel.FrameCenter!.GameObject.GetComponentsInChildren<Button>();
        if (OutOfRangOrStop(PointedButton, buttons))
            return;

        TutorialPages.FocusClick(buttons[PointedButton].Transform, hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<SkillTutorialStatePage09>();
    }
}

public class SkillTutorialStatePage09 : SkillTutorialLine<SkillTutorialStatePage10>
{
    protected override bool HidesWindow => true;
}

/// <summary>The skill's description.</summary>
public class SkillTutorialStatePage10 : SkillTutorialLook<SkillTutorialStatePage11>
{
    protected override (Transform?, Transform?) PartOf(SkillPanelRightFrame right) =>
        (right.WidgetTutorialSkillDesc.OrNull()?.Transform, right.WidgetTutorialSkillDesc.OrNull()?.Transform);
}

public class SkillTutorialStatePage11 : SkillTutorialLine<SkillTutorialStatePage12>
{
    protected override bool HidesWindow => true;
}

/// <summary>The skill beside its next level: the skill lifted, the comparison ringed.</summary>
public class SkillTutorialStatePage12 : SkillTutorialLook<SkillTutorialStatePage13>
{
    protected override (Transform?, Transform?) PartOf(SkillPanelRightFrame right) =>
        (right.WidgetTutorialSkillInfo.OrNull()?.Transform, right.WidgetTutorialComparedSkill.OrNull()?.Transform);
}

public class SkillTutorialStatePage13 : SkillTutorialLine<SkillTutorialStatePage14>
{
    protected override bool HidesWindow => true;
}

/// <summary>What raising the skill costs.</summary>
public class SkillTutorialStatePage14 : SkillTutorialLook<SkillTutorialStatePage15>
{
    protected override (Transform?, Transform?) PartOf(SkillPanelRightFrame right) =>
        (
            right.WidgetTutorialUpgradeMaterial.OrNull()?.Transform,
            right.WidgetTutorialUpgradeMaterial.OrNull()?.Transform
        );
}

public class SkillTutorialStatePage15 : SkillTutorialLine<SkillTutorialStatePage16>
{
    protected override bool HidesWindow => true;
}

/// <summary>The learn button, which learns nothing while it is shown.</summary>
public class SkillTutorialStatePage16 : SkillTutorialLook<SkillTutorialStatePage17>
{
    protected override (Transform?, Transform?) PartOf(SkillPanelRightFrame right) =>
        (right.BtnLearnSkill.OrNull()?.Transform, right.BtnLearnSkill.OrNull()?.Transform);

    protected override void Hold(TutorialFocusPanel? focusPanel, Transform[] part) =>
        focusPanel?.RemoveButtonFunction(part);
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class SkillTutorialStatePage17 : SkillTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.RemoveTutorialTalk();
        Complete();
    }
}

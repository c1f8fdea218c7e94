using Aldmere.Widgets;

namespace Aldmere;

/// <summary>The hero arrives on the burnt pass; the opening's talk starts, its first line unseen.</summary>
public sealed class OpeningTutorialStateStep01 : OpeningTutorialBaseState
{
    private const int DialogueRowsPerClass = 100;
    private const int FirstTalkingClass = 1;
    private const int LastTalkingClass = 20;

    public override void Play()
    {
        UIStateManager.SendEventMessage("StartCutScenePlay");
        PlaceAvatar(ArrivalPoint);
        Director.SetTutorialCam(false);
        StartTalk();
        Director.PlaySound(OpeningTutorialSound.BGM_OPENING_BASIC);
        OpeningTutorialManager.SetEnablePortal(false);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep04));
    }

    /// <summary>The class's chain of lines; its first row is played unseen, so the next page shows the second.</summary>
    private static void StartTalk()
    {
        var heroClass = (int)(Director.OriginActor?.pClass ?? eREQUIREMENT_CLASS.NONE);
        if (heroClass is < FirstTalkingClass or > LastTalkingClass)
        {
            CutsceneManager.SendEventMessage("NextTutorialTalk");
            return;
        }

        var tutorials = TutorialManager.Instance;
        tutorials.CreateTutorialTalk(heroClass * DialogueRowsPerClass);
        tutorials.TutorialTalk?.PlayNow(GetAvatarTalkerName(), "");
        tutorials.TutorialTalk?.Hide();
    }
}

/// <summary>The hero's first line on the pass.</summary>
public sealed class OpeningTutorialStateStep04 : OpeningTutorialBaseState
{
    public override void Play()
    {
        Director.ExitCamAnimation(true);
        PlaceAvatar(ArrivalPoint);
        PlayHeroLine();
        Director.PlaySound(OpeningTutorialSound.BGM_OPENING_BASIC);
    }

    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep05));
}

/// <summary>
/// Moving with the pad, walled in behind, to the mark on the road. The hand stands on the pad, and the hint over the
/// controls says how to walk and where to, for the page waits for the walk and has no line to read.
/// </summary>
public sealed class OpeningTutorialStateStep05 : OpeningTutorialBaseState
{
    public const int WalkHint = 798611;
    private const float Destination = 50;
    private static readonly Vector3 WallScale = new(15, 10, 1);
    private static readonly Vector3 SideWallScale = new(10, 10, 1);

    public override void Play()
    {
        UIStateManager.SendEventMessage("EndCutScenePlay");
        SetAvatarInput(true);
        CreateSectorCollider(new(0, 5, 30), Vector3.Zero, WallScale, true);
        CreateSectorCollider(new(5, 5, 30), new(0, 90, 0), SideWallScale, true);
        CreateSectorCollider(new(-5, 5, 30), new(0, 90, 0), SideWallScale, true);
        Director.MakeEffect(OpeningTutorialEffect.MoveGuide, Vector3.Zero, 0);
        KeepRingInSight();
        OpeningHud.KeepEdges(Pivot.BottomLeft, Pivot.TopLeft, Pivot.Bottom);
        FocusOnPad();
        OpeningHud.ShowComment(WalkHint);
        RunNextStepDestination(Destination);
    }

    /// <summary>The pad works while this page is current; the jump key and the timer are not served.</summary>
    public override void OnUpdate() { }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        OpeningHud.HideComment();
        TutorialManager.Instance.RemoveTutorialFocus();
        Director.RemoveEffect(OpeningTutorialEffect.MoveGuide, 0);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep06));
    }

    private static void FocusOnPad()
    {
        if (!GameMain.IsValid() || GameMain.Instance.spr_pad is not { } pad)
            return;

        Transform[] targets = [pad.Transform, pad.Transform.Parent ?? pad.Transform];
        TutorialManager.Instance.CreateTutorialFocus();
        TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.SetSkipBtn(false)
            .SetFocusObject(targets)
            .SetFocusTouch(targets)
            .AddFocusEffectCircle(targets);
    }
}

/// <summary>The first group comes out on the road; the hero stands still a moment.</summary>
public sealed class OpeningTutorialStateStep06 : OpeningTutorialBaseState
{
    private const float Pause = 1;

    public override void Play()
    {
        Director.SetSpawnCurrentMonsterGroup(true);
        SetAvatarInput(false);
        NextDt = Pause;
        CurrDt = 0;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep_Timmer")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep07));
    }
}

/// <summary>The hero's line before the first fight.</summary>
public sealed class OpeningTutorialStateStep07 : OpeningTutorialBaseState
{
    public override void Play() => PlayHeroLine();

    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep08));
}

/// <summary>The first fight, with the attack button in focus, walled in ahead.</summary>
public sealed class OpeningTutorialStateStep08 : OpeningTutorialBaseState
{
    private const string AttackMark = "ATTACK";
    private const int AttackWidget = 0;
    private static readonly Vector3 WallScale = new(15, 10, 1);

    public override void Play()
    {
        CreateSectorCollider(new(-1.5f, 5, 60), Vector3.Zero, WallScale, false);
        SetAvatarInput(true);
        Director.SetAutoCurGroupMonster(true);
        Director.ShowHUDCurGroupMonster(true);
        RunNextStepClearAllMonster();
        OpeningHud.KeepEdges(Pivot.BottomLeft, Pivot.TopLeft, Pivot.Bottom, Pivot.BottomRight);
        var attacks = OpeningHud.ShowBottomRight(
            name => OpeningHud.Holds(name, AttackMark),
            name => OpeningHud.Holds(name, AttackMark)
        );
        FocusOnAttack(attacks.LastOrDefault());
    }

    /// <summary>The fight's own controls work while this page is current; the jump key and the timer are not served.</summary>
    public override void OnUpdate() { }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        OpeningHud.HideComment();
        DestroyAllSectorCollider();
        TutorialManager.Instance.RemoveTutorialFocus();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep09));
    }

    private static void FocusOnAttack(Transform? attack)
    {
        var widgets = GameUIManager.IsValid() ? GameUIManager.Instance.TutorialWidgets : [];
        if (attack is null || widgets.ElementAtOrDefault(AttackWidget) is not { } widget)
            return;

        TutorialManager.Instance.CreateTutorialFocus();
        TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.SetSkipBtn(false)
            .SetFocusObject([widget.Transform, attack])
            .SetFocusTouch([widget.Transform])
            .AddFocusEffectCircle([widget.Transform]);
    }
}

/// <summary>On to the bridge.</summary>
public sealed class OpeningTutorialStateStep09 : OpeningWalkPage
{
    protected override float Destination => 58;

    /// <summary>The ring stands at the bridge's foot, for its deck would hide it further on.</summary>
    protected override float MarkAt => 55;

    protected override Type NextPage => typeof(OpeningTutorialStateStep10);
}

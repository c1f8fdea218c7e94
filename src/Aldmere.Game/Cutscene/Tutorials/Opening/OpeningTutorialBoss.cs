using Aldmere.Widgets;

namespace Aldmere;

/// <summary>The giant is free: the HUD comes back with its bar and the hero's, and the hero speaks.</summary>
public sealed class OpeningTutorialStateStep28 : OpeningTutorialBaseState
{
    private const string ZeroTime = "00:00";

    public override void Play()
    {
        Director.ExitCamAnimation(true);
        UIStateManager.SendEventMessage("EndCutScenePlay");
        OpeningHud.ShowEdge(Pivot.Top);
        Director.ShowHUDCurGroupMonster(true);
        GameUnitManager.LiveAvatar?.Status?.ShowHUD(true);
        if (GameUIManager.IsValid())
            GameUIManager.Instance.lbl_Time?.Text = ZeroTime;

        PlayHeroLine();
        Director.PlaySound(OpeningTutorialSound.BGM_OPENING_BASIC);
    }

    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep29));
}

/// <summary>The fight with the giant, for a while.</summary>
public sealed class OpeningTutorialStateStep29 : OpeningTutorialBaseState
{
    private const float FightTime = 18.5f;

    public override void Play()
    {
        SetAvatarInput(true);
        Director.SetAutoCurGroupMonster(true);
        RunNextStepTimmer(FightTime);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep_Timmer")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep30));
    }
}

/// <summary>The giant stops fighting; the page waits until it has stood idle without a break.</summary>
public sealed class OpeningTutorialStateStep30 : OpeningTutorialBaseState
{
    public MonsterUnit? boss { get; private set; }

    /// <summary>
    /// The giant's fight stops. Leaving automatic control only keeps it from choosing its next move, so a giant still
    /// chasing or striking would go on and never stand idle: it is sent back to its ready stance, from which it rests.
    /// </summary>
    public override void Play()
    {
        boss = WoodenGiant();
        Director.SetAutoCurGroupMonster(false);
        StopFighting(boss);
        Owner?.StartRoutine(WaitForBossStop(boss));
    }

    /// <summary>Sends a giant that is out of automatic control back to its ready stance, from which it rests.</summary>
    public static void StopFighting(MonsterUnit? giant)
    {
        if (giant is null || giant.IsDied())
            return;

        giant.IsAutoMode = false;
        giant.AddCtrlState(typeof(MonsterCtrlState_Ready));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep31));
    }

    /// <summary>
    /// Moves the page on once the boss has stood idle for a while without a break; at once without a boss, and as
    /// soon as a boss that has fallen is found, which would never stand idle again.
    /// </summary>
    public static IEnumerator WaitForBossStop(MonsterUnit? boss)
    {
        var idle = 0f;
        while (boss != null && !boss.IsDied())
        {
            idle = StateOf(boss) == estateCode.IDLE ? idle + Time.DeltaTime : 0;
            yield return null;
            if (idle >= DURATION_WAIT_NO_BRAIN_WOODENKEU)
                break;
        }

        CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
    }
}

/// <summary>The face-off: the giant turned to the hero before the gate, the hero's line.</summary>
public sealed class OpeningTutorialStateStep31 : OpeningTutorialBaseState
{
    private const float FaceOffX = -8.2f;
    private const float BossZ = 171;
    private static readonly Vector3 FacingHero = new(0, 180, 0);

    public override void Play()
    {
        SetAvatarInput(false);
        GameUnitManager.LiveAvatar?.IsInputMode = false;
        Director.SetAutoCurGroupMonster(false);
        PlayHeroLine();
        if (WoodenGiant() is { } boss)
        {
            boss.Transform.LocalPosition = new(FaceOffX, 0, BossZ);
            boss.Transform.LocalRotation = Quaternion.Euler(FacingHero);
        }

        Director.ExitCamAnimation(false);
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            hero.Transform.LocalPosition = new(FaceOffX, 0, HeroZOf(Director.OriginActor?.pClass));
            hero.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep32));

    /// <summary>How near the giant the hero stands: the thief nearest, the magician farther, the others farthest.</summary>
    public static float HeroZOf(eREQUIREMENT_CLASS? heroClass) =>
        heroClass switch
        {
            eREQUIREMENT_CLASS.THIEF => 169,
            eREQUIREMENT_CLASS.MAGICIAN => 166,
            _ => 164,
        };
}

/// <summary>The overdrive's gauge fills before the hero's eyes, its button shown again.</summary>
public sealed class OpeningTutorialStateStep32 : OpeningTutorialBaseState
{
    private const string SkillMark = "SKILL";
    private const string AttackMark = "ATTACK";

    /// <summary>
    /// The gauge rises by 3 points in each sixtieth of a second of play, so that it fills in the same five or six
    /// seconds on a machine that plays far fewer frames.
    /// </summary>
    private const float PointsPerSecond = 3 * 60;

    public override void Play()
    {
        SetAvatarInput(false);
        OpeningHud.ShowBottomRight(
            name => OpeningHud.Holds(name, SkillMark) || OpeningHud.Holds(name, AttackMark),
            _ => false
        );
        var hero = GameUnitManager.LiveAvatar;
        hero?.UseOverDrivePoint();
        Owner?.StartRoutine(FillOverDrive(hero));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep33));
    }

    public static IEnumerator FillOverDrive(PlayerUnit? hero)
    {
        var owed = 0f;
        while (hero != null && !hero.IsFullOverDrivePoint())
        {
            owed += PointsPerSecond * Time.DeltaTime;
            var points = (int)owed;
            owed -= points;
            hero.AddOverDrivePoint(points);
            yield return null;
        }

        CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
    }
}

/// <summary>The overdrive's button in focus: a tap on it fires the overdrive at the giant.</summary>
public sealed class OpeningTutorialStateStep33 : OpeningTutorialBaseState
{
    private const string OverDriveSlotMark = "_6";
    private const int OverDriveWidget = 6;
    private const int OverDriveButton = 5;

    public bool isUseSkill { get; private set; }

    public override void Play()
    {
        SetAvatarInput(false);
        var slot = OpeningHud.FindBottomRight(name => OpeningHud.Holds(name, OverDriveSlotMark)).LastOrDefault();
        var hud = GameUIManager.IsValid() ? GameUIManager.Instance : null;
        var widget = hud?.TutorialWidgets.ElementAtOrDefault(OverDriveWidget);
        var button = hud?.SkillButtons.ElementAtOrDefault(OverDriveButton);
        if (widget is null || button is null)
        {
            CallbackClickOverDriveSkill();
            return;
        }

        TutorialManager.Instance.CreateTutorialFocus();
        TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.SetSkipBtn(false)
            .SetFocusObject([widget.Transform, .. slot is null ? Array.Empty<Transform>() : [slot]])
            .SetFocusTouch([widget.Transform])
            .RemoveButtonFunction([button.Transform])
            .AddCallbackTouchClick(CallbackClickOverDriveSkill, [button.Transform]);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        OpeningHud.HideComment();
        if (WoodenGiant() is { } boss)
            GameUnitManager.LiveAvatar?.SetRotationToTarget(boss, false);

        TutorialManager.Instance.RemoveTutorialFocus();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep34));
    }

    /// <summary>The first tap presses the overdrive and moves the page on; the hero then listens again.</summary>
    public void CallbackClickOverDriveSkill()
    {
        if (isUseSkill)
            return;

        isUseSkill = true;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.OnPressSkill(OverDriveButton);

        if (TutorialManager.Instance.TutorialFocus is { } focus)
            focus.Next();
        else
            CutsceneManager.SendEventMessage("NextTutorialFocus");

        GameUnitManager.LiveAvatar?.IsInputMode = true;
    }
}

/// <summary>The overdrive is fired, a frame after the tap, and the page waits until the hero plays it.</summary>
public sealed class OpeningTutorialStateStep34 : OpeningTutorialBaseState
{
    private const int OverDriveButton = 5;

    public override void Play()
    {
        SetAvatarInput(false);
        Owner?.StartRoutine(WaitForOverDriveState());
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        SetAvatarInput(true);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep35));
    }

    public static IEnumerator WaitForOverDriveState()
    {
        yield return null;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.OnPressSkill(OverDriveButton);

        while (StateOf(GameUnitManager.LiveAvatar) != estateCode.OVERDRIVE)
            yield return null;

        CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
    }
}

/// <summary>The overdrive plays out; the giant reels from it at the blow's moment.</summary>
public sealed class OpeningTutorialStateStep35 : OpeningTutorialBaseState
{
    public const string BossHitClip = "Closing_Woodunkeu_01_Act_1";
    private const float ThiefHitRatio = 0.83f;
    private const float HitRatio = 0.6f;

    public override void Play()
    {
        SetAvatarInput(false);
        Owner?.StartRoutine(WaitForEndOverDriveSkill(WoodenGiant(), Director.OriginActor?.pClass));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep36));
    }

    /// <summary>How far through the overdrive the giant is struck: later for the thief's quick blows.</summary>
    public static float HitRatioOf(eREQUIREMENT_CLASS? heroClass) =>
        heroClass == eREQUIREMENT_CLASS.THIEF ? ThiefHitRatio : HitRatio;

    public static IEnumerator WaitForEndOverDriveSkill(MonsterUnit? boss, eREQUIREMENT_CLASS? heroClass)
    {
        yield return null;
        var isBossHit = false;
        while (StateOf(GameUnitManager.LiveAvatar) == estateCode.OVERDRIVE)
        {
            if (!isBossHit && OverDriveProgress() >= HitRatioOf(heroClass))
            {
                PlayClip(boss, BossHitClip);
                isBossHit = true;
            }

            yield return null;
        }

        CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
    }

    /// <summary>How far the hero's overdrive has played, as a share; all of it without a hero or a length.</summary>
    private static float OverDriveProgress()
    {
        if (GameUnitManager.LiveAvatar?.GetCurrentState() is not CharUnitState state)
            return 1;

        var total = state.GetTotalTime();
        return total > 0 ? state.GetCurrentTime() / total : 1;
    }
}

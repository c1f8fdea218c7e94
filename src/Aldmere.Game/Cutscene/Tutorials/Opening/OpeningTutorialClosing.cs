namespace Aldmere;

/// <summary>
/// The first closing scene: the overdrive's last blow drives the giant back through the gate, which bursts, while
/// the camera circles the two.
/// </summary>
public sealed class OpeningTutorialStateStep36 : OpeningTutorialBaseState
{
    private const string CameraScene = "Closing_Cutscene_Camera_1";
    private const string GateScene = "Closing_Cutscene_gate_01";
    private const float BossScale = 0.7f;
    private static readonly Vector3 FaceOff = new(-8.2f, 0, 171.13f);
    private static readonly Quaternion FacingHero = Quaternion.Euler(0, 180, 0);

    public override void Play()
    {
        Director.MakeEffect(OpeningTutorialEffect.GateBroken, Vector3.Zero, 0);
        Director.SetAutoCurGroupMonster(false);
        var hero = GameUnitManager.LiveAvatar;
        hero?.Status?.ShowHUD(false);
        UIStateManager.SendEventMessage("StartCutScenePlay");
        var boss = WoodenGiant();
        foreach (var unit in new GameUnit?[] { hero, boss }.OfType<GameUnit>())
        {
            unit.Transform.Position = FaceOff;
            unit.Transform.Rotation = FacingHero;
        }

        boss?.Transform.LocalScale = new Vector3(BossScale);
        hero?.SetScale(1);
        var camera = LoadUnderParent(CameraScene)?.GetComponent<OpeningTutorialCamAnimator>();
        var gate = LoadUnderParent(GateScene)?.GetComponent<ClipPlayer>();
        Director.ParentTrans.Position = boss?.Transform.Position ?? FaceOff;
        Director.ParentTrans.Rotation = boss?.Transform.Rotation ?? FacingHero;
        gate?.Play();
        PlayCamScene(camera, SceneFieldOfView);
        PlayClip(boss, OpeningTutorialStateStep35.BossHitClip);
        PlayClip(hero, ClosingClipOf(Director.OriginActor?.pClass ?? eREQUIREMENT_CLASS.NONE, 1));
        Director.PlaySound(OpeningTutorialSound.BGM_WOODENKEU_DAMAGE);
        Director.PlaySound(OpeningTutorialSound.SFX_WOODENKEU_DAMAGE);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep37));
    }
}

/// <summary>
/// The second closing scene: the giant falls and is held at the end of its fall, the hero stands, and time slows
/// at the moments the battle gives.
/// </summary>
public sealed class OpeningTutorialStateStep37 : OpeningTutorialBaseState
{
    public const string BossFallClip = "Closing_Woodunkeu_01_Act_2";
    private const string CameraScene = "Closing_Cutscene_Camera_2";

    /// <summary>How much of the clip is left when the giant is held still, in seconds.</summary>
    private const float HeldEnd = 0.1f;

    public override void Play()
    {
        var camera = LoadUnderParent(CameraScene)?.GetComponent<OpeningTutorialCamAnimator>();
        var boss = WoodenGiant();
        if (boss is not null)
        {
            Director.ParentTrans.Position = boss.Transform.Position;
            Director.ParentTrans.Rotation = boss.Transform.Rotation;
        }

        PlayCamScene(camera, SceneFieldOfView);
        PlayClip(boss, BossFallClip);
        if (boss?.GetAnimator() is { } animator)
            Owner?.StartRoutine(DisableAnimation(animator, BossFallClip));

        PlayClip(GameUnitManager.LiveAvatar, ClosingClipOf(Director.OriginActor?.pClass ?? eREQUIREMENT_CLASS.NONE, 2));
        foreach (var slowMotion in Director.SlowMotionList ?? [])
            Owner?.StartRoutine(RunSlowMotion(slowMotion));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep38));
    }

    /// <summary>Switches the animator off just before its clip ends, so that the figure is held in its last pose.</summary>
    public static IEnumerator DisableAnimation(Animator? anim, string clipName)
    {
        if (anim?.Controller?.Clips is not { Length: > 0 } clips)
            yield break;

        var remaining = clips.FirstOrDefault(clip => clip.Name == clipName)?.Length ?? 0;
        while (remaining > HeldEnd)
        {
            remaining -= Time.DeltaTime;
            yield return null;
        }

        anim?.Enabled = false;
    }

    /// <summary>
    /// One moment of slow motion in real time: the time scale ramps down to the moment's value, holds it and ramps
    /// back up to 1, which it is when the moment ends. A held game holds the moment's clock as well.
    /// </summary>
    public static IEnumerator RunSlowMotion(OpeningTutorialManager.SlowMotionData? data)
    {
        if (data is null || !data.Clamp())
            yield break;

        var elapsed = 0f;
        var end = data.StartTime + data.Duration + data.FadeInDuration + data.FadeOutDuration;
        while (elapsed < end)
        {
            yield return null;
            if (Time.TimeScale == 0)
                continue;

            elapsed += Time.UnscaledDeltaTime;
            if (data.TimeScaleAt(elapsed) is { } scale)
                Time.TimeScale = scale;
        }

        Time.TimeScale = 1;
    }
}

/// <summary>The fade: to black, the closing words typed out, then to white, and the opening is played through.</summary>
public sealed class OpeningTutorialStateStep38 : OpeningTutorialBaseState
{
    public const string FadeTemplate = "Opening/OpeningTutorialFade";
    private const float FadeBlackTime = 2;
    private const float FadeWhiteTime = 1.5f;
    private const float MsgCharDuration = 0.35f;
    private const int ClosingWords = 5115;

    public OpeningTutorialFadeCtrl? Ctrl { get; private set; }

    public override void Play()
    {
        UIStateManager.SendEventMessage("DisableOpeningTutorialSkipButton");
        var ui = UIManager.Instance;
        ui.PanelVell1.Parent?.Position = Vector3.Zero;
        var fade = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, FadeTemplate);
        if (fade is not null)
            GameUtility.AddChild(fade.Transform, ui.PanelVell3);

        Ctrl = fade?.GetComponent<OpeningTutorialFadeCtrl>();
        if (Ctrl is null)
        {
            CutsceneManager.SendEventMessage("NextOpeningTutorialFade");
            return;
        }

        Ctrl.Init(
            FadeBlackTime,
            FadeWhiteTime,
            MsgCharDuration,
            ClosingWords.ToText(eSTRING_TYPE.UI),
            () => CutsceneManager.SendEventMessage("NextOpeningTutorialFade")
        );
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialFade")
            return;

        CutsceneManager.SendEventMessage("CompleteOpeningTutorial");
        if (Ctrl is { } ctrl)
            DestroyLater(ctrl.GameObject).Forget();
    }

    /// <summary>Takes the fade down once the town's loading covers it, after the frame in which the opening ended.</summary>
    private static async Task DestroyLater(GameObject fade)
    {
        try
        {
            await Await.Delay(0);
            if (fade != null)
                ResManager.Destroy(fade);
        }
        catch (InvalidOperationException error)
        {
            Debug.LogWarning($"The opening's fade could not be taken down: {error.Message}");
        }
    }
}

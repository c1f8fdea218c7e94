namespace Aldmere;

/// <summary>The seal glows in the ring ahead and its keepers stand in it, while the last two groups fight on.</summary>
public sealed class OpeningTutorialStateStep22 : OpeningFightPage
{
    public override void Play()
    {
        AddFightingGroup();
        Director.MakeEffect(OpeningTutorialEffect.SealLoop, Vector3.Zero, 0);
        foreach (var unit in Director.GetMonsterList(Director.CurMonsterGroupIdx + 1) ?? [])
        {
            OpeningTutorialManager.SetVisible(true, unit);
            unit.AddCtrlState(typeof(MonsterCtrlState_Opening_Stand_1));
        }

        SetAvatarInput(true);
        RunNextStepClearAllMonster();
    }

    protected override Type NextPage => typeof(OpeningTutorialStateStep23);
}

/// <summary>On to the ring, the hero's bar put away; the boss group stands still.</summary>
public sealed class OpeningTutorialStateStep23 : OpeningWalkPage
{
    protected override float Destination => 141;

    protected override Type NextPage => typeof(OpeningTutorialStateStep24);

    public override void Play()
    {
        base.Play();
        TutorialManager.Instance.SpawnMonsterList = Director.GetCurMonsterList();
        Director.SetAutoCurGroupMonster(false);
        GameUnitManager.LiveAvatar?.Status?.ShowHUD(false);
    }
}

/// <summary>The sealed giant, seen from its ring, walled in behind the hero.</summary>
public sealed class OpeningTutorialStateStep24 : OpeningTutorialBaseState
{
    private const string CameraScene = "Boss_Intro_Cutscene_Camera_1";
    private static readonly Vector3 ParentPos = new(-6.8f, 1.2f, 158);
    private static readonly Vector3 ParentRot = new(0, 180, 0);

    public override void Play()
    {
        CreateSectorCollider(new(-7, 5, 138.3f), Vector3.Zero, OpeningFightPage.WallScale, true);
        if (TitleManager.IsValid() && TitleManager.Instance.IsOpeningFromSeal)
            Director.MakeEffect(OpeningTutorialEffect.SealLoop, Vector3.Zero, 0);

        UIStateManager.SendEventMessage("StartCutScenePlay");
        var scene = LoadCamScene(CameraScene, ParentPos, ParentRot);
        PlayCamScene(scene, SceneFieldOfView);
        Director.PlaySound(OpeningTutorialSound.BGM_WOODENKEU_SEAL_READY);
        Director.PlaySound(OpeningTutorialSound.SFX_WOODENKEU_SEAL_READY);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep25));
    }
}

/// <summary>The keepers take their second stance about the giant.</summary>
public sealed class OpeningTutorialStateStep25 : OpeningTutorialBaseState
{
    private const float StanceTime = 2;

    public override void Play()
    {
        foreach (var unit in TutorialManager.Instance.SpawnMonsterList ?? [])
            unit?.AddCtrlState(typeof(MonsterCtrlState_Opening_Stand_2));

        RunNextStepTimmer(StanceTime);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep_Timmer")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep26));
    }
}

/// <summary>A voice over the ring, before the seal gives.</summary>
public sealed class OpeningTutorialStateStep26 : OpeningTutorialBaseState
{
    public override void Play() => PlayNarration();

    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep27));
}

/// <summary>The seal breaks: its keepers fall as the giant tears free, in fire that spreads over the ring.</summary>
public sealed class OpeningTutorialStateStep27 : OpeningTutorialBaseState
{
    private const string CameraScene = "Boss_Intro_Cutscene_Camera_2";
    private const float BreakFieldOfView = 45;
    private static readonly Vector3 ParentPos = new(-6.8f, 0, 158);
    private static readonly Vector3 ParentRot = new(0, 180, 0);

    private static readonly (OpeningTutorialEffect Effect, float Delay)[] BreakEffects =
    [
        (OpeningTutorialEffect.SealBreakReady, 0),
        (OpeningTutorialEffect.SealBreak, 7),
        (OpeningTutorialEffect.BreakFollow_1, 0),
        (OpeningTutorialEffect.BreakFollow_2, 9.7f),
        (OpeningTutorialEffect.BreakFollow_3, 12),
    ];

    public override void Play()
    {
        Director.RemoveEffect(OpeningTutorialEffect.SealLoop, 0);
        foreach (var (effect, delay) in BreakEffects)
            Director.MakeEffect(effect, Vector3.Zero, delay);

        Director.ExitCamAnimation(false);
        var scene = LoadCamScene(CameraScene, ParentPos, ParentRot);
        List<MonsterUnit> actors =
        [
            .. Director.GetCurMonsterList(OpeningMonster.Woodenkeu) ?? [],
            .. Director.GetCurMonsterList(OpeningMonster.PaganFemale) ?? [],
            .. Director.GetCurMonsterList(OpeningMonster.PaganMale) ?? [],
        ];
        for (var i = 0; i < actors.Count; i++)
            actors[i].AddCtrlState(typeof(MonsterCtrlState_Opening_Act), i > 0);

        PlayCamScene(scene, BreakFieldOfView);
        Director.PlaySound(OpeningTutorialSound.BGM_WOODENKEU_SEAL_BREAK);
        Director.PlaySound(OpeningTutorialSound.SFX_WOODENKEU_SEAL_BREAK);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep28));
    }
}

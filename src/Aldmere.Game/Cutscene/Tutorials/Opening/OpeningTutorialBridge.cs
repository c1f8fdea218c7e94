/*
 * Plays the bridge scene as a chain of four pages, each naming its successor through
 * SetNextTutorialState when its event arrives. The first page puts the monsters it finds into
 * TutorialManager's SpawnMonsterList and starts one CrossBridge routine per monster; the second
 * poses the monsters in that list. Those two pages wait for "NextOpeningTutorialStep", the two
 * talking pages for the talk's line to be read. The speed lent for the run is taken back only when
 * the first page ends, so that handler has to mirror CrossBridge.
 */
namespace Aldmere;

/// <summary>
/// The bridge: the headless knight and its two night terrors cross it at a run while the camera watches from the
/// gorge; once the scene has played they stand on the near side at their own pace.
/// </summary>
public sealed class OpeningTutorialStateStep10 : OpeningTutorialBaseState
{
    public const int SPEED_BOSS = 700;
    public const int SPEED_SUBS = 800;
    private const string CameraScene = "Monster_Intro_Cutscene_Camera_1";
    private const float CrossingLength = -40;
    /// <summary>
    /// A run ends once z drops below this. The stands below lie at 56 and 58, so placing a monster
    /// there also ends a run that is still waiting.
    /// </summary>
    private const float BridgeNearEnd = 66;
    private static readonly Vector3 ParentPos = new(22.8f, 4.16f, 64.3f);
    private static readonly Vector3 ParentRot = new(0, 24.6f, 16);
    private static readonly Vector3 BossStand = new(0, 0, 56);
    private static readonly Vector3 Sub1Stand = new(0.66f, 0, 58);
    private static readonly Vector3 Sub2Stand = new(-3.35f, 0, 58);

    public MonsterUnit? Boss { get; private set; }

    public MonsterUnit? Sub1 { get; private set; }

    public MonsterUnit? Sub2 { get; private set; }

    public override void Play()
    {
        // Moves the hero far above the scene; he stays there until the page that answers the three
        // places him on the road again.
        HideAvatar();
        SetAvatarInput(false);
        UIStateManager.SendEventMessage("StartCutScenePlay");
        var scene = LoadCamScene(CameraScene, ParentPos, ParentRot);
        Boss = FirstOf(OpeningMonster.Dullahan);
        Sub1 = FirstOf(OpeningMonster.Nightmare);
        Sub2 = FirstOf(OpeningMonster.Nightmare, 1);
        // A kind that was not found gives null, which OfType drops, so the list holds only
        // monsters that exist.
        TutorialManager.Instance.SpawnMonsterList = [.. new[] { Boss, Sub1, Sub2 }.OfType<MonsterUnit>()];
        Owner?.StartRoutine(CrossBridge(Boss, SPEED_BOSS));
        Owner?.StartRoutine(CrossBridge(Sub1, SPEED_SUBS));
        Owner?.StartRoutine(CrossBridge(Sub2, SPEED_SUBS));
        Director.PlayCamAnimation(scene);
        Director.PlaySound(OpeningTutorialSound.BGM_CROSS_BRIDGE);
        Director.PlaySound(OpeningTutorialSound.SFX_CROSS_BRIDGE);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        Director.SetAutoCurGroupMonster(false);
        var slower = new Model_Ability();
        slower.AddAbility(eOPTION_LIST.ability_move_speed, -SPEED_BOSS);
        Boss?.Ability?.SumAddAbility(slower);
        // The same object is used again: -700 took back the boss's bonus, and a further 700 - 800
        // = -100 brings it to the -800 that each night terror was lent. The boss must therefore be
        // handled before this line.
        slower.AddAbility(eOPTION_LIST.ability_move_speed, SPEED_BOSS - SPEED_SUBS);
        Sub1?.Ability?.SumAddAbility(slower);
        Sub2?.Ability?.SumAddAbility(slower);
        Stand(Boss, BossStand);
        Stand(Sub1, Sub1Stand);
        Stand(Sub2, Sub2Stand);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep11));
    }

    /// <summary>Runs a monster over the bridge at a speed of its own until it has reached the near end.</summary>
    public static IEnumerator CrossBridge(MonsterUnit? unit, int addSpeed)
    {
        if (unit == null)
            yield break;

        OpeningTutorialManager.SetVisible(true, unit);
        unit.Status?.ShowHUD(false);
        unit.IsAutoMode = true;
        var faster = new Model_Ability();
        faster.AddAbility(eOPTION_LIST.ability_move_speed, addSpeed);
        unit.Ability?.SumAddAbility(faster);
        // The target lies 40 lower in z, so only a start below 106 carries the runner past the
        // near end: from 100 it heads for 60, while from 110 it would stop at 70 and the loop
        // would go on waiting.
        unit.SetMovePoint(unit.GetPosition() + new Vector3(0, 0, CrossingLength));
        while (unit != null && unit.GetPosition().Z >= BridgeNearEnd)
            yield return null;

        // The loop also ends when the monster is gone, hence the second null check.
        unit?.IsAutoMode = false;
    }

    private static void Stand(MonsterUnit? unit, Vector3 place)
    {
        if (unit == null)
            return;

        unit.AddCtrlState(typeof(MonsterCtrlState_Ready));
        unit.SetPosition(place);
    }
}

/// <summary>The three come to a halt before the hero, seen from the road's side.</summary>
public sealed class OpeningTutorialStateStep11 : OpeningTutorialBaseState
{
    private const string CameraScene = "Monster_Intro_Cutscene_Camera_2";
    private static readonly Vector3 ParentPos = new(36.5f, -2.5f, 12);

    public override void Play()
    {
        // Leaves the first scene before LoadCamScene moves the parent that the scenes share, which
        // would carry that scene along.
        Director.ExitCamAnimation(false);
        var scene = LoadCamScene(CameraScene, ParentPos, Vector3.Zero);
        PlayCamScene(scene, SceneFieldOfView);
        Director.ShowHUDCurGroupMonster(false);
        Director.SetAutoCurGroupMonster(false);
        foreach (var unit in TutorialManager.Instance.SpawnMonsterList ?? [])
            TakeStopPose(unit);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep12));
    }

    private static void TakeStopPose(MonsterUnit? unit)
    {
        if (unit == null)
            return;

        var name = unit.GameObject.Name;
        // The entrance state is chosen by the object's name, so renaming a monster's object can
        // change its pose.
        var entrance = OpeningTutorialManager.EntranceOf(name);
        if (entrance == typeof(MonsterCtrlState_Opening_Spawn))
            OpeningTutorialManager.SetVisible(true, unit);

        unit.AddCtrlState(entrance);
    }
}

/// <summary>A voice over the pass, as the three stand.</summary>
public sealed class OpeningTutorialStateStep12 : OpeningTutorialBaseState
{
    public override void Play() => PlayNarration();

    /// <summary>
    /// OnLineRead passes the event to the shared opening answers first, so skipping still works
    /// here without a call to the base.
    /// </summary>
    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep13));
}

/// <summary>Back on the road before the three, the hero answers them.</summary>
public sealed class OpeningTutorialStateStep13 : OpeningTutorialBaseState
{
    private static readonly Vector3 FacingPoint = new(0, 0, 48);

    public override void Play()
    {
        SetAvatarInput(false);
        Director.ShowHUDCurGroupMonster(true);
        Director.ExitCamAnimation(true);
        PlaceAvatar(FacingPoint);
        PlayHeroLine();
    }

    public override void OnEvent(EventMessage msg) => OnLineRead(msg, typeof(OpeningTutorialStateStep14));
}

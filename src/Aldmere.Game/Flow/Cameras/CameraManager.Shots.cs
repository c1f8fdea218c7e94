/*
 * Plays the staged shots as routines that borrow the camera and hand it back. The boss's entrance
 * and fall set TagerState away from Player, which stops the skill zoom and lag in Update until
 * they set it back. In the knights raid, StartKnightsRaidSkillCamera lets one KnightsRaidSkillShot
 * run at a time on GameMain, and the caster, flag, priority and routine handle describe that shot.
 * Both its normal end and StopKnightsRaidCamera clear them and turn the camera back to
 * targetUnit_original.
 */
namespace Aldmere;

// The staged shots: a boss's entrance and fall, and in the knights raid the focus and the skill shots.
public sealed partial class CameraManager
{
    public const string BossBannerTemplate = "Dungeon/BossSpawnPanel";
    public const string BossBannerHolder = "bossCamCamera";

    private const float BossDeathTimeScale = 0.2f;
    private const float BossDeathZoomInSpeed = 400;
    private const float BossDeathZoomOutSpeed = 80;
    private const float BossDeathHold = 0.4f;

    public bool IsPlayKnightsRaidSkillCamera { get; private set; }

    public string CurrFocusingUnitID { get; private set; } = "";

    public bool IsFocusingCharacter { get; private set; }

    /// <summary>
    /// Zero while no shot runs; a running shot gives way to one of equal or higher priority.
    /// </summary>
    private int playingSkillCameraPriority;
    private CharUnit? skillUser;
    private Routine? cor_knightsRaidCamera;

    /// <summary>Keeps the knights raid's camera on one unit; a chosen character's own skills still zoom.</summary>
    public void SetTarget_KnightsRaid(CharUnit? unit, bool isFocusingCharacter)
    {
        // Comes first because it turns the camera back to targetUnit_original; called after
        // SetTarget, it would undo the new focus.
        StopKnightsRaidCamera();
        CurrFocusingUnitID = unit.OrNull()?.Status?.ID ?? "";
        IsFocusingCharacter = isFocusingCharacter;
        SetTarget(unit);
    }

    public void StopKnightsRaidCamera()
    {
        if (cor_knightsRaidCamera is { } running && GameMain.IsValid())
            GameMain.Instance.StopRoutine(running);

        cor_knightsRaidCamera = null;
        SetTarget(targetUnit_original);
        skillUser = null;
        IsPlayKnightsRaidSkillCamera = false;
        playingSkillCameraPriority = 0;
    }

    /// <summary>Shows a boss's entrance from its spawn group's own angle, then gives the camera back.</summary>
    public IEnumerator BossSpawnCameraStart(
        MapSpawnGroupData spawnSet,
        MonsterUnit bossUnit,
        Method.FunctionVoid? callback
    )
    {
        GameUnitManager.ShowAllUnitHUD(false);
        var bossLayer = bossUnit.GameObject.Layer;
        GameUtility.SetLayer(bossUnit.GameObject, GameConf.layer_Default);
        TagerState = CameraTagerState.BossSpawn;
        if (TargetCamera.OrNull() is { } rig)
        {
            rig.Target = bossUnit.Transform;
            rig.SetBossSpawnCamera(spawnSet.spawn_boss_camera_offset, spawnSet.spawn_boss_camera_rotation);
            rig.IsDumyMove = false;
        }

        var banner = ShowBossBanner(bossUnit);
        GameUIManager.Instance?.DisableAutoPlayFrame(true, BossBannerHolder);
        yield return null;

        // The table value is in hundredths of a second: 150 gives 1.5 seconds, to which the boss's
        // own wait time is added.
        var entrance = BasisType.SpawnWaitTime.GetInt() * SecondsPerHundredth + bossUnit.MobStatus.GetWaitTime();
        for (var elapsed = 0f; elapsed < entrance; elapsed += Time.DeltaTime)
            yield return null;

        var animation = SpawnAnimationTime(spawnSet);
        // The animation runs alongside the entrance, so only the rest is waited for: 3.5 seconds
        // against 2 leaves 1.5, and a shorter one adds nothing.
        if (animation > entrance)
            yield return new WaitForSeconds(animation - entrance);

        ResManager.Destroy(banner);
        GameUIManager.Instance?.DisableAutoPlayFrame(false, BossBannerHolder);
        GameUnitManager.ShowAllUnitHUD(true);
        TagerState = CameraTagerState.Player;
        if (TargetCamera.OrNull() is { } back)
        {
            // The entrance changed only the rig's target, so TargetUnit still holds the one to
            // follow again.
            back.Target = TargetUnit;
            back.SetCamera(false, DungeonType.None);
        }

        if (bossUnit != null)
            GameUtility.SetLayer(bossUnit.GameObject, bossLayer);

        BlackOutManager.Instance.ResetBlackOut();
        UIManager.Instance.bossSpawnCameraEnd(callback);
    }

    /// <summary>Slows the world and zooms on the hero as a boss falls, then eases back.</summary>
    public IEnumerator BossDeathCameraStart()
    {
        // StartUIVictory polls this flag and holds back the chapter's result until it is cleared
        // at the end.
        IsPlayBossDeathCamera = true;
        TagerState = CameraTagerState.BossDeath;
        CurrentFov = OriginFOV;
        SetTimeScale(BossDeathTimeScale);
        if (Hero is PlayerUnit hero)
        {
            hero.IsInputMode = false;
            hero.IsAutoMode = false;
            if (hero.GetCurrentCtrlState() is CharCtrlState_Attack attack)
            {
                // Update takes no steps during this shot, so an unfinished skill zoom or lag has
                // to be ended here.
                attack.StopMove();
                StopFov();
                StopCameraDelay();
            }
        }

        float zoomed = BasisType.BossDeathZoomValue.GetInt();
        while (CurrentFov > zoomed)
        {
            // Time.DeltaTime shrinks with the time scale, so 400 at a scale of 0.2 looks like 80 a
            // second, the pace of the way back. Max lands exactly on the goal, which ends the
            // loop.
            CurrentFov = Math.Max(CurrentFov - (BossDeathZoomInSpeed * Time.DeltaTime), zoomed);
            ApplyFov(CurrentFov);
            yield return null;
        }

        yield return new WaitForSeconds(BossDeathHold);
        SetTimeScale(1);
        while (CurrentFov < OriginFOV)
        {
            CurrentFov = Math.Min(CurrentFov + (BossDeathZoomOutSpeed * Time.DeltaTime), OriginFOV);
            ApplyFov(CurrentFov);
            yield return null;
        }

        IsPlayBossDeathCamera = false;
        TagerState = CameraTagerState.Player;
    }

    private static void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        if (NetworkManager.IsValid())
            NetworkManager.Instance.SendTimeScale(scale).WrapNetworkErrors();
    }

    private static GameObject? ShowBossBanner(MonsterUnit boss)
    {
        var banner = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, BossBannerTemplate, false, true);
        if (banner == null)
            return null;

        if (UIManager.IsValid())
            GameUtility.AddChild(banner.Transform, UIManager.Instance.PanelVell1, scale: Vector3.One);

        var row = boss.MobStatus.TableInfo;
        var name = row is null ? "" : row.name_string.ToText(eSTRING_TYPE.NONE);
        banner
            .GetComponent<BossSpawnPanel>()
            ?.Init(string.IsNullOrEmpty(name) ? " " : name, (eMOB_ELEMENTAL)(row?.mob_elemental ?? 0));
        return banner;
    }

    /// <summary>How long the boss's own entrance animation runs, when its spawn group asks for it.</summary>
    private static float SpawnAnimationTime(MapSpawnGroupData spawnSet)
    {
        // Only the first entry of the group counts; a null or empty list gives no animation time.
        if (!spawnSet.spawn_boss_camera_bool || spawnSet.mob_spawn_group is not [var first, ..])
            return 0;

        if (first == default || first.spawnMonsterAnimationIndex <= 0)
            return 0;

        return (AniDataDataManager.Instance.Get(first.spawnMonsterAnimationIndex)?.ani_time ?? 0) * SecondsPerHundredth;
    }

    private void StartKnightsRaidSkillCamera(
        CharUnit? caster,
        SkillActiveData? skill,
        estateCode aniState,
        int priority,
        bool isPlayerCharacter
    )
    {
        if (caster is null || skill is null || !GameMain.IsValid())
            return;

        // Of a player character's skills, only KnightsOverDrive gets a shot here.
        if (isPlayerCharacter && skill.skill_type != eSKILL_TYPE.KnightsOverDrive)
            return;

        if (!HasZoom(skill) || priority < playingSkillCameraPriority)
            return;

        playingSkillCameraPriority = priority;
        // The old routine must not reach its own tail, which would clear the new shot's caster,
        // flag and priority.
        if (cor_knightsRaidCamera is { } running)
            GameMain.Instance.StopRoutine(running);

        cor_knightsRaidCamera = GameMain.Instance.StartRoutine(KnightsRaidSkillShot(caster, skill, aniState));
    }

    private IEnumerator KnightsRaidSkillShot(CharUnit caster, SkillActiveData skill, estateCode aniState)
    {
        skillUser = caster;
        IsPlayKnightsRaidSkillCamera = true;
        // The target is set first because SkillCameraStart takes the lag's starting direction from
        // TargetUnit. The caster and flag are set before it too, or Update would compare the
        // hero's animation and cancel the zoom.
        SetTarget(caster);
        SkillCameraStart(skill, aniState);
        // The zoom's times all count from its start, so the return time is the length of the whole
        // shot: 300 waits 3 seconds.
        yield return new WaitForSeconds(skill.fov_return_time * SecondsPerHundredth);
        SetTarget(targetUnit_original);
        skillUser = null;
        IsPlayKnightsRaidSkillCamera = false;
        playingSkillCameraPriority = 0;
        cor_knightsRaidCamera = null;
    }
}

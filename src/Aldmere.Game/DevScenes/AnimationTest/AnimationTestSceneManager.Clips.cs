/*
 * Drives an animation viewer for the current Unit. DrawAnimationList turns the animator's clips
 * into grid buttons, and a click leads to OnClickAnimation, which marks the clip's events and
 * either cross-fades to it or plays it as an attack skill. ListenToClipEvents gathers the fired
 * events in firedEvents and shows them through ShowErrLog; a hit also calls ShowStrike.
 * OnClickResetCam steps through the camera presets, and OnClickBossCamera finds a boss in a typed
 * spawn group and runs its entrance as a coroutine. Unit can be missing, so it is checked before
 * use and again after waits.
 */
namespace Aldmere;

// The clip list, playing a clip with its events shown, the camera presets and the boss's entrance.
public sealed partial class AnimationTestSceneManager
{
    private const string CamButtonText = "카메라 변경\n";
    private const string NoTargetText = "타겟 유닛을 찾을 수 없습니다.";
    private const string NoFxUnitText = "Fx를 붙일 유닛을 찾을 수 없습니다.";
    private const string NoFxRowText = "입력된 ID의 Table_FxInfo 데이터를 찾을 수 없습니다.";
    private const string NoGridText = "Grid를 찾을 수 없습니다.";
    private const string NoAnimatorText = "Animator 컴포넌트를 찾을 수 없습니다.";
    private const string NoControllerText = "AnimationController를 찾을 수 없습니다.";
    private const string NoBossGroupText = "보스가 포함된 SpawnGroupID를 입력해주세요.";
    private const string MissingGroupText = "입력된 SpawnGroupID값의 데이터를 찾을 수 없습니다.\nID : {0}";

    /// <summary>Monster grades from this one up are bosses, save the grade that marks objects.</summary>
    private const int FirstBossGrade = 4;
    private const int ObjectGrade = 99;

    /// <summary>A clip's strike, marked halfway through it so that the viewer sees the clip's events fire.</summary>
    private const float StrikeShare = 0.5f;

    private static readonly Vector3 RestingTurn = new(0, 180, 0);

    /// <summary>
    /// The events since the last click on a clip; the whole list is written to the log again at
    /// each event.
    /// </summary>
    private readonly List<string> firedEvents = [];

    public void DrawAnimationList()
    {
        if (Unit == null)
            return;

        if (Grid == null)
        {
            ShowErrLog(NoGridText);
            return;
        }

        if (Unit.GetComponentInChildren<Animator>() is not { } animator)
        {
            ShowErrLog(NoAnimatorText);
            return;
        }

        if (animator.Controller is not { } controller)
        {
            ShowErrLog(NoControllerText);
            return;
        }

        // Each clip's label sits in a row of the grid, its button; the first row is the pattern for more.
        var clips = controller.Clips;
        var rows = Grid.Transform.Children.ToList();
        if (rows.Count == 0)
            return;

        // With 3 rows and 5 clips, two copies are added. With more rows than clips the loop does
        // nothing, and the surplus rows are hidden below.
        for (var extra = rows.Count; extra < clips.Length; extra++)
        {
            var copy = Instantiate(rows[0].GameObject, Grid.Transform);
            copy.Transform.LocalScale = rows[0].LocalScale;
        }

        // Read again, as the first list lacks the copies just made.
        rows = Grid.Transform.Children.ToList();
        for (var index = 0; index < rows.Count; index++)
            rows[index].GameObject.SetActive(index < clips.Length);

        Grid.Reposition();
        Grid.GetComponentInParent<ScrollView>()?.ResetPosition();
        for (var index = 0; index < clips.Length && index < rows.Count; index++)
        {
            if (rows[index].GetComponentInChildren<Label>(includeInactive: true) is not { } label)
                continue;

            label.Text = clips[index].Name;
            // Replaces the handlers instead of adding one, so that drawing the list again does not
            // make one click play a clip twice. The name is taken from the label at the time of
            // the click.
            if (rows[index].GetComponent<Button>() is { } button)
                button.ClickHandlers = [new EventDelegate(() => OnClickAnimation(label))];
        }
    }

    public void OnClickAnimation(Label? label)
    {
        if (Unit == null || Unit.GetComponentInChildren<Animator>() is not { } animator)
        {
            ShowErrLog(NoAnimatorText);
            return;
        }

        var name = label?.Text ?? "";
        var clip = animator.Controller?.Clips.FirstOrDefault(known => known.Name == name);
        // The events have to be on the clip before it plays, or the one at time 0 would be missed.
        if (clip is not null)
            MarkEvents(clip);

        firedEvents.Clear();
        // A name that maps to no skill is blended in on the animator. Any other runs through the
        // unit's attack state and, if a clip of that name was found, gets a timed return to the
        // origin.
        var skill = GetSkillType(name);
        if (skill == SkillNum.None)
        {
            animator.CrossFade(name, ClipCrossFade);
            return;
        }

        Unit.AddCtrlState(typeof(CharCtrlState_Attack), skill);
        if (clip is not null)
            StartRoutine(ReturnAfter(clip.Length + ClipEndPause));
    }

    public void OnClickResetCam()
    {
        // Steps to the next mode and wraps from PvP to Default, so PvP has to stay the last mode.
        CamMode = CamMode == CamModeType.PvP ? CamModeType.Default : CamMode + 1;
        // The other presets follow the unit, so without one the mode falls back to Default before
        // the label and the camera are updated.
        if (CamMode != CamModeType.Default && Unit == null)
        {
            ShowErrLog(NoTargetText);
            CamMode = CamModeType.Default;
        }

        LblCamBtn?.Text = CamButtonText + CamMode;
        if (TargetCam == null)
            return;

        ApplyPreset(TargetCam);
    }

    public void OnClickBossCamera()
    {
        var typed = InputBoss?.Value ?? "";
        if (typed.Length == 0)
        {
            ShowErrLog(NoBossGroupText);
            return;
        }

        if (!int.TryParse(typed, out var id) || MapSpawnGroupDataManager.Instance.Get(id) is not { } group)
        {
            ShowErrLog(string.Format(MissingGroupText, typed));
            return;
        }

        foreach (var entry in group.mob_spawn_group)
        {
            // An id below 1 marks an empty place and ends the search without a message.
            if (entry.spawnMonsterIndex < 1)
                return;

            // A monster without a row fails this pattern too. Grades 3 and 99 are passed over,
            // while 4 or 98 counts as a boss.
            if (
                MobDataManager.Instance.Get(entry.spawnMonsterIndex)
                is not { grade: >= FirstBossGrade and not ObjectGrade } boss
            )
                continue;

            InputID?.Value = boss.id.ToString();
            // Set before the coroutine starts, because that records the unit's rotation and
            // restores it at the end, so the unit also finishes at this angle.
            Unit?.Transform.EulerAngles = entry.spawnRot;
            StartRoutine(BossSpawnCameraStart(group, isCurrentPlay: false));
            return;
        }
    }

    /// <summary>Plays the boss's entrance from its spawn group's own angle, and puts the unit back after.</summary>
    public IEnumerator BossSpawnCameraStart(MapSpawnGroupData group, bool isCurrentPlay)
    {
        if (Unit == null)
            yield break;

        // Hidden for the entrance and shown again at the end, so the early exit for a missing unit
        // has to come before this.
        Root.OrNull()?.GameObject.SetActive(false);
        if (!isCurrentPlay && TargetCam != null)
        {
            TargetCam.Enabled = true;
            TargetCam.SetCamera(false, DungeonType.None);
            TargetCam.Target = Unit.Transform;
            TargetCam.SetBossSpawnCamera(group.spawn_boss_camera_offset, group.spawn_boss_camera_rotation);
        }

        var (position, rotation) = (Unit.Transform.Position, Unit.Transform.Rotation);
        var elapsed = 0f;
        Unit.AddCtrlState(typeof(CharCtrlState_Spawn));
        yield return null;

        // The frame waited above gives the rig a chance to take up the boss view before it is
        // switched off. ApplyPreset sets its state anew at the next change of preset.
        TargetCam.OrNull()?.Enabled = false;
        while (Unit != null && Unit.GetCurrentCtrlState() is CharCtrlState_Spawn)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }

        // The spawn state may end before the animation's listed time, and only the rest is waited
        // for: with 3 s listed and 2.2 s passed, 0.8 s.
        var entrance = SpawnAnimationTime(group);
        if (entrance > elapsed)
            yield return new WaitForSeconds(entrance - elapsed);

        Unit?.Transform.SetPositionAndRotation(position, rotation);
        Root.OrNull()?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Only the group's first monster counts, and its ani_time is in hundredths, so 250 gives 2.5
    /// s. Without a boss camera, monsters, an animation id or its row the result is 0, and the
    /// caller adds no wait.
    /// </summary>
    private static float SpawnAnimationTime(MapSpawnGroupData group)
    {
        if (!group.spawn_boss_camera_bool || group.mob_spawn_group is not [var first, ..])
            return 0;

        if (first.spawnMonsterAnimationIndex < 1)
            return 0;

        return (AniDataDataManager.Instance.Get(first.spawnMonsterAnimationIndex)?.ani_time ?? 0) * 0.01f;
    }

    private void ApplyPreset(TargetCamera rig)
    {
        var camera = rig.GetComponent<Camera>();
        switch (CamMode)
        {
            case CamModeType.Default:
                CamData?.Reset(rig);
                break;
            case CamModeType.Town:
                (rig.CameraPosition, rig.CameraRotation) = (new Vector3(7.5f, 10.3f, -8.6f), new Vector3(40, -40, 0));
                camera?.FieldOfView = 35;
                break;
            case CamModeType.Dungeon:
                (rig.CameraPosition, rig.CameraRotation) = (new Vector3(5.8f, 6.86f, -5.8f), new Vector3(35, -45, 0));
                camera?.FieldOfView = 45;
                break;
            case CamModeType.PvP:
                (rig.CameraPosition, rig.CameraRotation) = (new Vector3(0, 6.86f, -8), new Vector3(35, 0, 0));
                camera?.FieldOfView = 45;
                break;
        }

        rig.Enabled = CamMode != CamModeType.Default;
        if (CamMode == CamModeType.Default || Unit == null)
            return;

        rig.Target = Unit.Transform;
        rig.Transform.Rotation = Quaternion.Euler(rig.CameraRotation);
    }

    private IEnumerator ReturnAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (Unit == null)
            yield break;

        Unit.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Euler(RestingTurn));
    }

    /// <summary>Marks a clip's start, strike and end once, so that playing it shows its events firing.</summary>
    private static void MarkEvents(AnimationClip clip)
    {
        // Added events stay on the clip, so a second click must not add them again. A clip that
        // already has events of its own is left as it is.
        if (clip.Events.Length > 0)
            return;

        clip.AddEvent(AniClipAddEvent.addOnAniEvent(0, AniClipEvent.FunctionName(AnimEvent.onEnter)));
        clip.AddEvent(
            AniClipAddEvent.addOnAniEvent(clip.Length * StrikeShare, AniClipEvent.FunctionName(AnimEvent.onHit))
        );
        clip.AddEvent(AniClipAddEvent.addOnAniEvent(clip.Length, AniClipEvent.FunctionName(AnimEvent.onEnd)));
    }

    /// <summary>Writes each event that the unit's clips fire into the log, and shows a strike as a hit.</summary>
    private void ListenToClipEvents()
    {
        if (Unit.OrNull()?.GetComponentInChildren<Animator>() is not { } animator)
            return;

        var receiver = animator.GameObject.GetOrAddComponent<AniClipEvent>();
        // Each call adds another handler, so call this once for each animator; a second call would
        // log every event twice.
        receiver.Fired += (data, kind) =>
        {
            firedEvents.Add($"{data.FuncName}  {data.EventTime:0.00} s");
            ShowErrLog(string.Join("\n", firedEvents));
            if (kind == AnimEvent.onHit)
                ShowStrike();
        };
    }

    /// <summary>Sparks in front of the unit, from the hit's own effect row or, before the tables are read, its template.</summary>
    private void ShowStrike()
    {
        if (Unit == null)
            return;

        var path = FxInfoDataManager.Instance.Get(BasisType.HitFxId.GetInt())?.path ?? DefaultHitEffect;
        // The reach follows the way the unit faces, while the height is added along the world's
        // vertical axis.
        var spot = Unit.Transform.Position + (Unit.Transform.Forward * StrikeReach) + new Vector3(0, StrikeHeight, 0);
        ParticleEffectManager.Instance.GetObject(path, isGameOptionIgnore: true, null)?.SetPosition(spot, local: false);
    }

    private const string DefaultHitEffect = "Common/FX_Hit";
    private const float StrikeReach = 0.6f;
    private const float StrikeHeight = 0.5f;
}

namespace Aldmere;

/// <summary>Who the battle camera attends to: the hero's follow with its skill shots, or a boss's shot.</summary>
public enum CameraTagerState
{
    Player = 0,
    BossSpawn = 1,
    BossDeath = 2,
}

/// <summary>
/// Owns the battle camera's target and its short shots: a skill's zoom and lagging follow, a boss's entrance and
/// fall, and in the knights raid the focus on one character and the skill shots of the others.
/// </summary>
public sealed partial class CameraManager
{
    public const float KnightsRaidFov = 65;
    public const float NormalFov = 45;

    private const float SecondsPerHundredth = 0.01f;
    private const float Negligible = 1e-5f;

    /// <summary>The lagging camera has caught up within this squared distance of its stand-in.</summary>
    private const float CaughtUpSquared = 0.04f;

    /// <summary>The catch-up speed that a cancelled follow leaves behind.</summary>
    private const float RestingDelaySpeed = 2;

    public CameraManager(Camera? cam, TargetCamera? targetCamera, bool isKnightsRaid)
    {
        Cam = cam;
        TargetCamera = targetCamera;
        IsKnightRaidCamera = isKnightsRaid;
        OriginFOV = isKnightsRaid ? KnightsRaidFov : NormalFov;
        IsPlayBossDeathCamera = false;
        TagerState = CameraTagerState.Player;
        FOVState = CameraFOVState.Stop;
        TargetUnit = targetCamera.OrNull()?.Target;
        targetUnit_original = TargetUnit;
        targetState_original = CameraTagerState.Player;
    }

    /// <summary>The steps of a skill's zoom.</summary>
    public enum CameraFOVState
    {
        None = 0,
        Start = 1,
        Wait = 2,
        Return = 3,
        Stop = 4,
    }

    /// <summary>The steps of a skill's lagging follow.</summary>
    public enum CameraDelayState
    {
        None = 0,
        CheckStart = 1,
        FollowStop = 2,
        DumyFollow = 3,
        Cancel = 4,
    }

    public Camera? Cam { get; }

    public TargetCamera? TargetCamera { get; }

    public CameraTagerState TagerState { get; private set; }

    public CameraFOVState FOVState { get; private set; }

    public CameraDelayState DelayState { get; private set; }

    public float Fov_Start_Time { get; private set; }
    public float Fov_End_Time { get; private set; }
    public float Fov_Duration_Time { get; private set; }
    public float Fov_Return_Time { get; private set; }
    public float Fov_End_Value { get; private set; }

    /// <summary>Kept for callers that set them; nothing reads them.</summary>
    public float StartAddFovValue { get; set; }

    public float ReturnAddFovValue { get; set; }

    public float CurrentDelayTime { get; private set; }
    public float Camera_Delay_Start_Time { get; private set; }
    public float Camera_Delay_End_Time { get; private set; }

    /// <summary>Units a second at which the lagging camera catches up.</summary>
    public float Camera_Delay_Speed { get; private set; }

    public Vector3 PrevFallowDir { get; private set; }

    /// <summary>Whether a boss's fall is being shown; the victory waits for it.</summary>
    public bool IsPlayBossDeathCamera { get; private set; }

    public bool IsKnightRaidCamera { get; }

    public float OriginFOV { get; }

    public float CurrentFovTime { get; private set; }

    public float CurrentFov { get; private set; }

    public estateCode CurrentFovAniState { get; private set; } = estateCode.NONE;

    public estateCode CurrentDelayAniState { get; private set; } = estateCode.NONE;

    public Transform? TargetUnit { get; private set; }

    private Transform? targetUnit_original;
    private CameraTagerState targetState_original;

    private static CharUnit? Hero => GameUnitManager.LiveAvatar;

    /// <summary>The step after every frame: the zoom, then the lagging follow, watching the hero or a shot's caster.</summary>
    public void Update()
    {
        if (TagerState != CameraTagerState.Player)
            return;

        var watched = IsPlayKnightsRaidSkillCamera ? skillUser.OrNull() : Hero;
        UpdateFov(watched);
        UpdateDelay(watched);
    }

    public void SetTarget(Transform? node)
    {
        TargetUnit = node;
        TargetCamera.OrNull()?.Target = node;
    }

    public void SetTarget(GameUnit? unit) => SetTarget(unit.OrNull()?.Transform);

    public Transform? GetTarget() => TargetUnit;

    public CameraTagerState getState => TagerState;

    public void SetTagerState(CameraTagerState state) => TagerState = state;

    public void SetFOVState(CameraFOVState state) => FOVState = state;

    public void SetDelayState(CameraDelayState state) => DelayState = state;

    /// <summary>Arms a skill's shot as its animation starts: monsters ask at priority 0, heroes at 1.</summary>
    public void StartSkillCamera(
        CharUnit? ownerPc,
        SkillActiveData? skill,
        estateCode aniState,
        int priority,
        bool isPlayerCharacter
    )
    {
        if (IsKnightRaidCamera)
        {
            if (!IsFocusingCharacter)
            {
                StartKnightsRaidSkillCamera(ownerPc, skill, aniState, priority, isPlayerCharacter);
                return;
            }

            if (ownerPc?.Status?.ID != CurrFocusingUnitID)
                return;
        }

        SkillCameraStart(skill, aniState);
    }

    /// <summary>Arms the zoom and the lagging follow of a skill, each when its row asks for it.</summary>
    public void SkillCameraStart(SkillActiveData? skill, estateCode aniState)
    {
        CurrentFovTime = 0;
        CurrentDelayTime = 0;
        if (skill is null)
            return;

        if (HasZoom(skill))
        {
            CurrentFov = OriginFOV;
            CurrentFovAniState = aniState;
            FOVState = CameraFOVState.Start;
            Fov_Start_Time = skill.fov_start_time * SecondsPerHundredth;
            Fov_End_Time = skill.fov_end_time * SecondsPerHundredth;
            Fov_Duration_Time = skill.fov_duration_time * SecondsPerHundredth;
            Fov_Return_Time = skill.fov_return_time * SecondsPerHundredth;
            Fov_End_Value = skill.fov_end_value;
        }

        if (skill.camera_delay_start_time >= 0 && skill.camera_delay_end_time >= 1 && skill.camera_delay_speed >= 1)
        {
            Camera_Delay_Start_Time = skill.camera_delay_start_time * SecondsPerHundredth;
            Camera_Delay_End_Time = skill.camera_delay_end_time * SecondsPerHundredth;
            CurrentDelayAniState = aniState;
            Camera_Delay_Speed = skill.camera_delay_speed * SecondsPerHundredth;
            DelayState = CameraDelayState.CheckStart;
            PrevFallowDir = TargetUnit.OrNull()?.Forward ?? Vector3.Zero;
        }
    }

    public void StopFov()
    {
        CurrentFovAniState = estateCode.NONE;
        ApplyFov(OriginFOV);
        FOVState = CameraFOVState.Stop;
    }

    public void StopCameraDelay()
    {
        TargetCamera.OrNull()?.IsDumyMove = false;
        CurrentDelayTime = 0;
        DelayState = CameraDelayState.Cancel;
        Camera_Delay_Speed = RestingDelaySpeed;
    }

    /// <summary>Does nothing: the boss's fall zooms in its own routine.</summary>
    public void CamearaBossDeathFOVUpdate() { }

    private static bool HasZoom(SkillActiveData skill) =>
        skill.fov_start_time >= 0
        && skill.fov_end_time >= 1
        && skill.fov_duration_time >= 1
        && skill.fov_return_time >= 1
        && skill.fov_end_value >= 1;

    private void UpdateFov(CharUnit? watched)
    {
        if (watched is null || FOVState is not (CameraFOVState.Start or CameraFOVState.Wait or CameraFOVState.Return))
            return;

        if (watched.GetCurrentState()?.GetStateName() != CurrentFovAniState)
        {
            StopFov();
            return;
        }

        CurrentFovTime += Time.DeltaTime;
        var t = CurrentFovTime;
        switch (FOVState)
        {
            case CameraFOVState.Start when t > Fov_End_Time:
                ApplyFov(Fov_End_Value);
                FOVState = CameraFOVState.Wait;
                break;
            case CameraFOVState.Start when t >= Fov_Start_Time:
                ApplyFov(Mathf.Lerp(OriginFOV, Fov_End_Value, Share(t, Fov_Start_Time, Fov_End_Time)));
                break;
            case CameraFOVState.Wait when t > Fov_Duration_Time:
                FOVState = CameraFOVState.Return;
                break;
            case CameraFOVState.Return when t > Fov_Return_Time:
                StopFov();
                break;
            case CameraFOVState.Return:
                ApplyFov(Mathf.Lerp(Fov_End_Value, OriginFOV, Share(t, Fov_Duration_Time, Fov_Return_Time)));
                break;
        }
    }

    private void UpdateDelay(CharUnit? watched)
    {
        if (TargetUnit == null || watched is null)
            return;

        if (
            DelayState
            is not (CameraDelayState.CheckStart or CameraDelayState.FollowStop or CameraDelayState.DumyFollow)
        )
            return;

        if (watched.GetCurrentState()?.GetStateName() != CurrentDelayAniState)
        {
            StopCameraDelay();
            return;
        }

        CurrentDelayTime += Time.DeltaTime;
        var t = CurrentDelayTime;
        switch (DelayState)
        {
            case CameraDelayState.CheckStart when Camera_Delay_Start_Time <= t && t <= Camera_Delay_End_Time:
                TargetCamera.OrNull()?.IsDumyMove = true;
                DelayState = CameraDelayState.FollowStop;
                break;
            case CameraDelayState.FollowStop when t > Camera_Delay_End_Time:
                DelayState = CameraDelayState.DumyFollow;
                break;
            case CameraDelayState.DumyFollow:
                CatchUp();
                break;
        }
    }

    /// <summary>Moves the lagging camera toward its stand-in, and ends the lag once it arrives or passes it.</summary>
    private void CatchUp()
    {
        if (TargetCamera.OrNull() is not { } rig)
        {
            StopCameraDelay();
            return;
        }

        var toDummy = rig.getDumyPosition - rig.cameraPosition;
        var dir = toDummy.Length() < Negligible ? Vector3.Zero : toDummy.Normalized;
        if (Vector3.Dot(dir, PrevFallowDir) < 0)
        {
            StopCameraDelay();
            return;
        }

        PrevFallowDir = dir;
        rig.cameraPosition += dir * Camera_Delay_Speed * Time.DeltaTime;
        if ((rig.getDumyPosition - rig.cameraPosition).LengthSquared() < CaughtUpSquared)
            StopCameraDelay();
    }

    private void ApplyFov(float fov) => Cam.OrNull()?.FieldOfView = fov;

    private static float Share(float t, float from, float to) =>
        to > from ? Mathf.Clamp01((t - from) / (to - from)) : 1;
}

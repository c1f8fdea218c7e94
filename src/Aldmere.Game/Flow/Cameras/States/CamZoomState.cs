namespace Aldmere;

/// <summary>Eases the field of view to a target over real time, so that it goes on while the game is slowed or paused.</summary>
public class CamZoomState : CamState
{
    private const float QuarterTurn = 1.5707964f;

    public float ZoomTime { get; private set; }
    public float ZoomStartFov { get; private set; }
    public float ZoomDeltaFov { get; private set; }

    /// <summary>How long the target is held before the state leaves; below zero it never leaves by itself.</summary>
    public float ZoomDuration { get; private set; }

    public float ZoomStartTime { get; private set; }
    public float ZoomCurTime { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetParams(Param<float>(0), Param<float>(1), Param<float>(2));
    }

    /// <summary>Starts again from the camera's present field of view.</summary>
    public void SetParams(float time, float fov, float duration)
    {
        ZoomTime = time;
        ZoomStartFov = Owner.OrNull()?.MainCam.OrNull()?.FieldOfView ?? Camera.Main?.FieldOfView ?? 0;
        ZoomDeltaFov = fov - ZoomStartFov;
        ZoomDuration = duration;
        ZoomStartTime = Time.RealtimeSinceStartup;
        ZoomCurTime = 0;
    }

    public bool IsRemove() => ZoomDuration >= 0 && ZoomCurTime >= ZoomDuration + ZoomTime;

    public bool IsCompleted() =>
        ZoomCurTime >= ZoomTime || Owner.OrNull()?.MainCam.OrNull()?.FieldOfView == ZoomStartFov + ZoomDeltaFov;

    /// <summary>Real seconds since the last call.</summary>
    public float GetElapsedTime()
    {
        var now = Time.RealtimeSinceStartup;
        var elapsed = now - ZoomStartTime;
        ZoomStartTime = now;
        return elapsed;
    }

    public override void OnUpdate()
    {
        if (IsRemove())
            Remove();
    }

    public override void OnLateUpdate()
    {
        if (Owner is not { } owner)
            return;

        owner.IsFadeFov = false;
        var elapsed = GetElapsedTime();
        if (ZoomCurTime < ZoomTime)
        {
            owner.Fov += ZoomStartFov + (MathF.Sin(ZoomCurTime / ZoomTime * QuarterTurn) * ZoomDeltaFov);
            ZoomCurTime = Math.Min(ZoomCurTime + elapsed, ZoomTime);
            return;
        }

        owner.Fov += ZoomStartFov + ZoomDeltaFov;
        ZoomCurTime += elapsed;
    }
}

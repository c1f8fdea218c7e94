/*
 * Spreads a displacement over several updates as small steps added to the unit's current position,
 * so movement from elsewhere in the meantime is kept. SetParams arms the glide; OnUpdate counts
 * down the delay, advances the clock and calls Glide. PreOffset links the updates: it holds the
 * part of Offset already applied.
 */
namespace Aldmere;

/// <summary>Glides the unit by an offset over a time, after a delay: how server corrections and knocks are shown.</summary>
public class InterpolationEvent : CharEvent
{
    private const float ShortestCorrection = 0.05f;

    public Vector3 Offset { get; private set; }

    public Vector3 PreOffset { get; private set; }

    public float Duration { get; private set; }

    public float CurTime { get; private set; }

    public float StartDelay { get; private set; }

    public bool UseCharController { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A parameter that is not supplied leaves its property at the earlier value, while the
        // clock and PreOffset restart.
        if (TryGetParam(0, out Vector3 offset))
            Offset = offset;

        if (TryGetParam(1, out float duration))
            Duration = duration;

        if (TryGetParam(2, out float delay))
            StartDelay = delay;

        if (TryGetParam(3, out bool useController))
            UseCharController = useController;

        CurTime = 0;
        PreOffset = Vector3.Zero;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Owner is not { } owner)
            return;

        var dt = owner.DeltaTime();
        StartDelay -= dt;
        if (StartDelay > 0)
            return;

        // The cap holds the ratio at 1 on the last update, so the steps add up to Offset.
        CurTime = MathF.Min(Duration, CurTime + dt);
        if (Duration > float.Epsilon)
            Glide(owner, CurTime / Duration);

        if (CurTime >= Duration)
            Remove();
    }

    /// <summary>Where the unit will be when the glide ends.</summary>
    public Vector3 GetDestPosition() => (Owner?.GetPosition() ?? Vector3.Zero) + Offset - PreOffset;

    /// <summary>Aims the glide at the server's position with what is left of its time.</summary>
    public void CorrectToServerPosition(Vector3 serverWorldPos)
    {
        var own = Owner?.GetPosition() ?? Vector3.Zero;
        Offset = new Vector3(serverWorldPos.X - own.X, 0, serverWorldPos.Z - own.Z);
        PreOffset = Vector3.Zero;
        // Must be read before CurTime is cleared. With a duration of 0.4 and 0.3 elapsed, 0.25
        // remains and the new duration is 0.1; with 0.38 elapsed the floor of 0.05 applies.
        var remaining = Duration > float.Epsilon ? 1 - (CurTime / Duration) : 0;
        CurTime = 0;
        UseCharController = false;
        Duration = MathF.Max(Duration * remaining, ShortestCorrection);
    }

    private void Glide(CharUnit owner, float ratio)
    {
        // Interpolation starts at the full height, not at zero, so the vertical part comes with
        // the first step and the ratio mainly spreads X and Z.
        var lifted = new Vector3(0, Offset.Y, 0);
        var reached = Vector3.Slerp(lifted, Offset, ratio);
        var step = reached - PreOffset;
        if (UseCharController && owner.CharacterCtrl is { } controller)
            controller.Move(step);
        else
            owner.SetPosition(owner.GetPosition() + step);

        PreOffset = reached;
    }
}

namespace Aldmere;

/// <summary>Plays a sound on the unit at a sound event of its clip.</summary>
public class OnSfxEvent : CharEvent
{
    /// <summary>Such an event counts as ended this many times its clip time after it started.</summary>
    private const float LifeFactor = 2;

    /// <summary>Never set: the sound is known by its handle.</summary>
    public SoundInfoData? CurSfx { get; private set; }

    public SoundGripper? SfxGripper { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        CurSfx = null;
        SfxGripper = null;
        if (stateParams is not [AniClipEventData data, ..])
            return;

        endTime = Time.RealtimeSinceStartup + (LifeFactor * data.EventTime);
        if (Owner is not { } owner)
            return;

        var gripper = owner.AddSound(data.ParamInt, isAutoRemove: !data.ParamBool, isCastByAvatar: owner.IsAvatar);
        if (data.ParamBool)
            SfxGripper = gripper;
    }

    public override void OnExit()
    {
        base.OnExit();
        Owner?.RemoveSound(SfxGripper);
        CurSfx = null;
        SfxGripper = null;
    }

    public override bool EndTimeEvent() => endTime < Time.RealtimeSinceStartup;
}

/*
 * Plays one clip on a pooled object and hands the object back when its time is up. OnEnable finds
 * the audio source, Play sets it up and starts the countdown, and Update runs that down in
 * unscaled time. The return goes through the Gripper if there is one, so that the handle lets go
 * too; both ways end in Release.
 */
namespace Aldmere;

/// <summary>One pooled instance of an effect. It returns after one length of its clip, looping or not.</summary>
public sealed class SoundAutoReturnObject : Behaviour
{
    private AudioSource? AudioSrc;
    private float Playtime;

    public string SrcName { get; set; } = "";

    public SoundGripper? Gripper { get; set; }

    public void Play(float volume, bool isLoop, bool is2DSound, float maxDistance)
    {
        if (AudioSrc?.Clip == null)
            return;

        // Follows a faster game but never a slower one: a time scale of 2 gives 2, while 0.5 gives
        // 1.
        AudioSrc.Pitch = Math.Max(1, Time.TimeScale);
        AudioSrc.MaxDistance = maxDistance;
        AudioSrc.Volume = volume;
        AudioSrc.Loop = isLoop;
        AudioSrc.SpatialBlend = is2DSound ? 0 : 1;
        Playtime = AudioSrc.Clip.Length;
        AudioSrc.Play();
    }

    public void Release()
    {
        AudioSrc.OrNull()?.Stop();
        (AudioSrc, Gripper) = (null, null);
        if (!SoundManager.IsValid())
            return;

        Transform.SetParent(SoundManager.Instance.Transform);
        SoundManager.Instance.ObjectPool.ReleaseObject(this);
    }

    protected override void OnEnable() => AudioSrc = GetComponentInChildren<AudioSource>();

    protected override void Update()
    {
        Playtime -= Time.UnscaledDeltaTime;
        if (Playtime > 0 || AudioSrc == null)
            return;

        if (Gripper != null)
            Gripper.ReleaseAuto();
        else
            Release();
    }
}

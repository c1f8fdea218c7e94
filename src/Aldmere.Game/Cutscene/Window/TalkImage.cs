namespace Aldmere;

/// <summary>One talker's portrait: a short looping film of the talker, with its entrance, cut and exit animations.</summary>
public class TalkImage : Behaviour
{
    private const float ClipWaitLimit = 2f;

    [Bind]
    public Picture? Img;

    [Bind]
    public Picture? videoTexture;

    /// <summary>The frame around the portrait, which shows only as far as the portrait does.</summary>
    [Bind]
    public Sprite? Frame;

    [Bind]
    public UISmoother? Appear;

    [Bind]
    public UISmoother? Disappear;

    [Bind]
    public UISmoother? CutoutDisappear;

    [Bind]
    public UISmoother? Cutin;

    [Bind]
    public UISmoother? Cutout;

    public eVideoPlayer videoType = eVideoPlayer.NpcL;

    public bool IsAppear { get; private set; }

    public bool IsCutin { get; private set; }

    public VideoClip? newClip { get; private set; }

    public VideoManager? videoMng { get; private set; }

    // Counts the talkers that this side has brought in, so that a film which comes for an earlier one is dropped.
    private int talkerSerial;
    private bool isClipAwaited;
    private VideoClip? shownClip;

    /// <summary>
    /// Brings the talker in. A talker whose film cannot be had comes in without it rather than hold the talk up.
    /// </summary>
    public IEnumerator OnStart(string iconName, bool isLeft)
    {
        videoType = isLeft ? eVideoPlayer.NpcL : eVideoPlayer.NpcR;
        KeepBundle(iconName);
        yield return LoadClip(iconName);

        if (newClip != null)
        {
            PlayClip(newClip);
            while (videoMng?.IsPreparing(videoType) == true)
                yield return null;
        }

        yield return new WaitForEndOfFrame();
        if (Img != null)
        {
            var wasShown = Img.GameObject.ActiveSelf;
            Img.GameObject.SetActive(true);
            if (Appear != null && !wasShown)
                yield return StartRoutine(Appear.StartFade(Img.GameObject));
        }

        IsAppear = true;
        IsCutin = false;
        if (newClip != null && shownClip != newClip)
            PlayClip(newClip);
    }

    public IEnumerator OnCutin()
    {
        if (IsCutin)
            yield break;

        if (Cutin != null && Img != null)
            yield return StartRoutine(Cutin.StartFade(Img.GameObject));

        IsCutin = true;
    }

    public IEnumerator OnCutout()
    {
        if (!IsCutin)
            yield break;

        if (Cutout != null && Img != null)
            yield return StartRoutine(Cutout.StartFade(Img.GameObject));

        IsCutin = false;
    }

    public IEnumerator OnEnd()
    {
        if (IsAppear && (IsCutin ? Disappear : CutoutDisappear) is { } smoother && Img != null)
            yield return StartRoutine(smoother.StartFade(Img.GameObject));

        IsAppear = false;
        IsCutin = false;
    }

    public void OnPrepareComplete(VideoPlayer vp) => vp.Play();

    protected override void Awake()
    {
        Img.OrNull()?.GameObject.SetActive(false);
        IsAppear = false;
        FollowPortrait();
    }

    // A window still waiting for its talker shows no empty frame: the frame fades in and out with the portrait.
    protected override void LateUpdate() => FollowPortrait();

    private void FollowPortrait() => Frame?.Alpha = Img != null && Img.GameObject.ActiveInHierarchy ? Img.Alpha : 0;

    protected override void OnDestroy()
    {
        if (ResManager.IsValid())
            ResManager.Instance.RestoreTemporaryChangeData(GameObject, unload: true);

        if (videoMng != null && VideoManager.IsValid())
            videoMng.StopVideo(videoType);
    }

    /// <summary>
    /// Waits for the film. A missing one is not always reported, for a load that finds nothing may never call back,
    /// so the wait also ends after a while.
    /// </summary>
    private IEnumerator LoadClip(string iconName)
    {
        var icons = IconTextureManager.Instance;
        var serial = ++talkerSerial;
        newClip = null;
        shownClip = null;
        isClipAwaited = true;
        var clip = icons.GetVideo(IconTexCategory.Npc, iconName, loaded => OnClipLoaded(serial, loaded));
        newClip ??= clip;
        var giveUpAt = Time.Unscaled + ClipWaitLimit;
        while (newClip == null && !icons.IsMissing(IconTexCategory.Npc, iconName) && Time.Unscaled < giveUpAt)
            yield return null;

        isClipAwaited = false;
    }

    /// <summary>
    /// A film that comes while it is awaited is shown as the talker comes in; one that comes after the wait gave up
    /// still starts, for the talker now shows an empty frame; one for an earlier talker of this side is dropped.
    /// </summary>
    private void OnClipLoaded(int serial, VideoClip clip)
    {
        if (serial != talkerSerial || this == null)
            return;

        newClip = clip;
        if (!isClipAwaited && IsAppear)
            PlayClip(clip);
    }

    private void PlayClip(VideoClip clip)
    {
        if (videoTexture == null)
            return;

        videoMng = VideoManager.Instance;
        videoTexture.Texture = videoMng.PlayVideoAndGetRT(videoType, clip, false, VideoAspectRatio.FitHorizontally);
        shownClip = clip;
    }

    private void KeepBundle(string iconName)
    {
        var path = IconTextureManager.GetTexturePath(IconTexCategory.Npc, iconName);
        var keep = AssetBundleInfo.GetTemporaryChangeData(eAssetBundleType.ALWAYS_MAINTAIN);
        ResManager.Instance.SetTemporaryChangeData(GameObject, keep, nameof(eResourcePathCategoryTypes.Image), path);
    }
}

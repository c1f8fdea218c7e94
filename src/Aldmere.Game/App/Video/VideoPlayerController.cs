namespace Aldmere;

/// <summary>Plays a clip on the video player beside it as soon as that is prepared.</summary>
public sealed class VideoPlayerController : Behaviour
{
    private VideoPlayer videoPlayer = null!;

    public void Init(VideoClip? clip, RenderTexture rt, bool playOnce)
    {
        StopAndClear();
        videoPlayer.Clip = clip;
        videoPlayer.TargetTexture = rt;
        videoPlayer.IsLooping = !playOnce;
        PrepareAndPlay();
    }

    public void PrepareAndPlay()
    {
        Listen();
        if (!videoPlayer.IsLooping)
            videoPlayer.Stop();

        videoPlayer.Prepare();
    }

    public void StopAndClear()
    {
        StopListening();
        videoPlayer.Stop();
        VideoManager.ClearRenderTexture(videoPlayer.TargetTexture);
        videoPlayer.TargetTexture = null;
    }

    protected override void Awake() => videoPlayer = GetComponent<VideoPlayer>()!;

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    private void Listen()
    {
        StopListening();
        videoPlayer.Prepared += OnPrepared;
    }

    private void StopListening() => videoPlayer.Prepared -= OnPrepared;

    private void OnPrepared(VideoPlayer player)
    {
        StopListening();
        player.Play();
    }
}

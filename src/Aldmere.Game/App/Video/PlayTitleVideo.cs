namespace Aldmere;

/// <summary>Shows the title's background video on the picture beside it.</summary>
public sealed class PlayTitleVideo : Behaviour
{
    private Picture texture = null!;

    protected override void Awake() => texture = GetComponent<Picture>()!;

    protected override void OnEnable() =>
        texture.Texture = VideoManager.Instance.PlayVideoAndGetRT(
            eVideoPlayer.Title,
            clip: null,
            playOnce: false,
            VideoAspectRatio.FitInside,
            GameObject.InstanceId
        );

    protected override void OnDestroy()
    {
        if (VideoManager.IsValid())
            VideoManager.Instance.StopVideo(eVideoPlayer.Title, GameObject.InstanceId);
    }
}

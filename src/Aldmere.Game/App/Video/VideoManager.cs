namespace Aldmere;

/// <summary>The places where a video plays; each has a player of its own.</summary>
public enum eVideoPlayer
{
    None,
    Title,
    Masin,
    NpcL,
    NpcR,
    LoadingMasin,
    LoadingMidland,
}

/// <summary>The two textures that the players share.</summary>
public enum eVideoRT
{
    VideoRT1,
    VideoRT2,
}

/// <summary>Plays short videos into textures that widgets show. Only the two talkers ever play at once.</summary>
public sealed class VideoManager : MonoSingletonWithCreateDontDestroy<VideoManager>
{
    private readonly Dictionary<eVideoPlayer, VideoPlayer> vpDict = [];
    private readonly Dictionary<eVideoRT, RenderTexture> rtDict = [];
    private int titleVideoId;

    public static eVideoRT GetTypeRT(eVideoPlayer type) =>
        type == eVideoPlayer.NpcR ? eVideoRT.VideoRT2 : eVideoRT.VideoRT1;

    public static VideoClip? GetLocalVideo(eVideoPlayer type) =>
        type switch
        {
            eVideoPlayer.Title => Resources.Load<VideoClip>("Video/title_back_video"),
            eVideoPlayer.LoadingMasin => Resources.Load<VideoClip>("Video/loading_masin"),
            eVideoPlayer.LoadingMidland => Resources.Load<VideoClip>("Video/loading_midland"),
            _ => null,
        };

    public static void ClearRenderTexture(RenderTexture? rt) => rt.OrNull()?.Clear(Color.Black);

    /// <summary>Plays a clip, or the built-in one of that place, and gives the texture to show.</summary>
    public RenderTexture PlayVideoAndGetRT(
        eVideoPlayer type,
        VideoClip? clip,
        bool playOnce,
        VideoAspectRatio ar,
        int id = 0
    )
    {
        titleVideoId = id;
        var isMulti = type is eVideoPlayer.NpcL or eVideoPlayer.NpcR;
        ClearUnuseVideo(type, isMulti);
        var texture = ClearAndGetRT(GetTypeRT(type), isMulti);

        var player = PlayerOf(type);
        player.AspectRatio = ar;
        player.GameObject.SetActive(true);
        player.GetComponent<VideoPlayerController>()!.Init(clip ?? GetLocalVideo(type), texture, playOnce);
        return texture;
    }

    /// <summary>Stops a video. The title's is stopped only by whoever started it last.</summary>
    public void StopVideo(eVideoPlayer type, int id = 0)
    {
        if ((type != eVideoPlayer.Title || id == titleVideoId) && vpDict.TryGetValue(type, out var player))
            Stop(player);
    }

    public bool IsPreparing(eVideoPlayer type) =>
        vpDict.GetValueOrDefault(type) is { Clip: not null, IsPrepared: false };

    public void ClearUnuseVideo(eVideoPlayer type, bool isMulti)
    {
        foreach (var (other, player) in vpDict)
        {
            if (!isMulti || (other != type && GetTypeRT(other) == GetTypeRT(type)))
                Detach(player);
        }
    }

    public RenderTexture ClearAndGetRT(eVideoRT type, bool isMulti)
    {
        if (!rtDict.TryGetValue(type, out var wanted))
            rtDict[type] = wanted = new(GameConf.ScreenWidth, GameConf.ScreenHeight) { Name = type.ToString() };

        foreach (var texture in rtDict.Values.Where(texture => !isMulti || texture == wanted))
            ClearRenderTexture(texture);

        return wanted;
    }

    /// <summary>Covers the screen and takes all videos down, over a few frames so that none is still drawn.</summary>
    public IEnumerator CoDeleteAllVideoAndRenderTexture()
    {
        UIManager.Instance.screenBlock?.SetActive(true);
        foreach (var player in vpDict.Values)
            Stop(player);

        yield return new WaitForEndOfFrame();
        yield return null;
        yield return null;
        foreach (var texture in rtDict.Values)
        {
            ClearRenderTexture(texture);
            Destroy(texture);
        }

        yield return null;
        foreach (var player in vpDict.Values)
            Destroy(player.GameObject);

        vpDict.Clear();
        rtDict.Clear();
    }

    private static void Detach(VideoPlayer player) => (player.Clip, player.TargetTexture) = (null, null);

    private static void Stop(VideoPlayer player)
    {
        Detach(player);
        player.Stop();
        player.GameObject.SetActive(false);
    }

    private VideoPlayer PlayerOf(eVideoPlayer type)
    {
        if (vpDict.TryGetValue(type, out var player))
            return player;

        player = new GameObject(type.ToString(), Transform).AddComponent<VideoPlayer>();
        player.GameObject.AddComponent<VideoPlayerController>();
        return vpDict[type] = player;
    }
}

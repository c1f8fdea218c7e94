/*
 * Caches icon textures and video clips under a key made of category and file name. There are two
 * ways in: Load asks ResManager and may get the asset now or through a callback, while
 * ReqAsyncLoad queues a texture with AsyncLoadManager and OnComplected stores it. Both first ask
 * IsWorthLoading, which turns away empty names, cached assets and those known not to exist. For a
 * batch, AddTexture collects reservations and LoadAllReserveTexture queues them, after which Cur
 * climbs towards Total as the loads finish.
 */
namespace Aldmere;

/// <summary>The kinds of picture that lie outside the atlases, each in a folder of its own.</summary>
public enum IconTexCategory
{
    /// <summary>
    /// Has no folder and is refused by each load, so it serves as "no picture".
    /// </summary>
    None,
    Item,
    Mob,
    Npc,
    Job,
    Popup,
    KnightsRaidBoss,
}

/// <summary>Loads icon pictures and short videos once for each scene, and remembers which do not exist.</summary>
public sealed partial class IconTextureManager : MonoSingletonWithCreate<IconTextureManager>
{
    private readonly Dictionary<string, Texture2D> TexContainer = [];
    private readonly Dictionary<string, VideoClip> VideoContainer = [];
    private readonly List<(IconTexCategory Type, string Filename)> ReservationTex = [];
    /// <summary>
    /// Holds the same keys as the caches, for pictures and videos alike. A key in it stops further
    /// loads until a late arrival takes it out.
    /// </summary>
    private readonly HashSet<string> NonexistentTex = [];

    public int Total { get; private set; }

    /// <summary>
    /// Reservations dealt with so far, out of Total: those with nothing to load, then each finished
    /// load.
    /// </summary>
    public int Cur { get; private set; }

    public static string GetIconCategoryPath(IconTexCategory type) =>
        type switch
        {
            IconTexCategory.Item => "ItemIcon",
            IconTexCategory.Mob => "MobIcon",
            IconTexCategory.Npc => "NpcIcon",
            IconTexCategory.Job => "JobIcon",
            IconTexCategory.Popup => "Popup",
            IconTexCategory.KnightsRaidBoss => "Knights",
            _ => "",
        };

    public static string GetTexturePath(IconTexCategory type, string filename) =>
        $"{GetIconCategoryPath(type)}/{filename}.png";

    public static string GetVideoPath(IconTexCategory type, string filename) =>
        $"{GetIconCategoryPath(type)}/{filename}.mp4";

    /// <summary>
    /// The category goes in as its number, so equal file names in two folders stay apart: Item with
    /// "ETC/a" gives "1/ETC/a". A null name gives "1/", which is never stored because such a name
    /// is not loaded.
    /// </summary>
    public static string GetDictKey(IconTexCategory type, string? filename) => $"{(int)type}/{filename}";

    /// <summary>
    /// The message carries this method's own name, so renaming the method also changes the event
    /// that listeners must handle.
    /// </summary>
    public static void OnLoadTexture2D_AlertPopupItemDesc(Texture2D texture) =>
        UIStateManager.SendEventMessage(nameof(OnLoadTexture2D_AlertPopupItemDesc), texture);

    /// <summary>The picture; null when it is missing, or when it comes later through the callback.</summary>
    public Texture2D? GetTexture(IconTexCategory type, string? filename, Action<Texture2D>? loadCallBack = null)
    {
        // The load fills the cache if the asset is at hand, and the lookup then finds it. If it
        // was cached before, the load returns early without the callback, so the caller must take
        // the returned picture.
        LoadTexture(type, filename, loadCallBack);
        return TexContainer.GetValueOrDefault(GetDictKey(type, filename));
    }

    public VideoClip? GetVideo(IconTexCategory type, string? filename, Action<VideoClip>? loadCallBack = null)
    {
        LoadVideo(type, filename, loadCallBack);
        return VideoContainer.GetValueOrDefault(GetDictKey(type, filename));
    }

    public void LoadTexture(IconTexCategory type, string? filename, Action<Texture2D>? callback = null) =>
        Load(TexContainer, type, filename, GetTexturePath, callback);

    public void LoadVideo(IconTexCategory type, string? filename, Action<VideoClip>? callback = null) =>
        Load(VideoContainer, type, filename, GetVideoPath, callback);

    /// <summary>
    /// Tells only whether the picture is cached now; false may also mean that it is still loading
    /// or was never asked for.
    /// </summary>
    public bool IsTexture(IconTexCategory type, string filename) =>
        TexContainer.ContainsKey(GetDictKey(type, filename));

    public bool IsVideo(IconTexCategory type, string filename) =>
        VideoContainer.ContainsKey(GetDictKey(type, filename));

    /// <summary>Whether a load has found that the picture or video does not exist.</summary>
    public bool IsMissing(IconTexCategory type, string? filename) =>
        type == IconTexCategory.None
        || string.IsNullOrEmpty(filename)
        || NonexistentTex.Contains(GetDictKey(type, filename));

    /// <summary>
    /// Forgets the cached reference only; the next request loads the picture again.
    /// </summary>
    public void DeleteTexture(IconTexCategory type, string filename) => TexContainer.Remove(GetDictKey(type, filename));

    public void DeleteAllTexture() => TexContainer.Clear();

    /// <summary>Reserves a picture for <see cref="LoadAllReserveTexture"/>.</summary>
    public void AddTexture(IconTexCategory type, string filename)
    {
        if (type != IconTexCategory.None && !IsTexture(type, filename))
            ReservationTex.Add((type, filename));
    }

    public IEnumerator LoadAllReserveTexture()
    {
        Total = ReservationTex.Count;
        // The count does the queueing: ReqAsyncLoad runs for each reservation, and those it
        // refuses count as done. With 5 reserved and 2 of them cached, Cur starts at 2 and the
        // three completions bring it to 5.
        Cur = ReservationTex.Count(reserved => !ReqAsyncLoad(reserved.Type, reserved.Filename));
        ReservationTex.Clear();
        // Ends without waiting for the queued loads; whoever needs them must compare Cur with
        // Total.
        yield break;
    }

    /// <summary>Queues the load of a picture; false when there is nothing to load.</summary>
    public bool ReqAsyncLoad(IconTexCategory type, string filename)
    {
        var folder = GetIconCategoryPath(type);
        if (folder == "" || !IsWorthLoading(TexContainer, type, filename))
            return false;

        // The last two arguments come back as the parameters of OnComplected, which matches them
        // by order and type, so both places must change together.
        AsyncLoadManager.Instance.ReqLoadAsync(
            folder,
            $"{filename}.png",
            typeof(Texture2D),
            GameObject,
            OnComplected,
            type,
            filename
        );
        return true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DeleteAllTexture();
    }

    private void OnComplected(EngineObject? asset, object?[] parameters)
    {
        if (asset is Texture2D texture && parameters is [IconTexCategory type, string filename])
            TexContainer.TryAdd(GetDictKey(type, filename), texture);

        // Counted even when no texture came, so that one failed load does not keep Cur from
        // reaching Total.
        Cur++;
    }

    private bool IsWorthLoading<T>(Dictionary<string, T> cache, IconTexCategory type, string? filename) =>
        type != IconTexCategory.None
        && !string.IsNullOrEmpty(filename)
        && !NonexistentTex.Contains(GetDictKey(type, filename))
        && !cache.ContainsKey(GetDictKey(type, filename));

    private void Load<T>(
        Dictionary<string, T> cache,
        IconTexCategory type,
        string? filename,
        Func<IconTexCategory, string, string> pathOf,
        Action<T>? callback
    )
        where T : EngineObject
    {
        if (!IsWorthLoading(cache, type, filename))
            return;

        var key = GetDictKey(type, filename);
        var asset = ResManager.Load<T>(
            eResourcePathCategoryTypes.Image,
            pathOf(type, filename!),
            loadCallBack: DeliverLater
        );
        // With a callback, null may only mean that the asset comes later, so the verdict is left
        // to DeliverLater. Without one, the name is marked as missing at once.
        if (asset != null)
            cache[key] = asset;
        else if (callback == null)
            NonexistentTex.Add(key);

        void DeliverLater(T? late)
        {
            if (late == null)
            {
                NonexistentTex.Add(key);
                return;
            }

            // An earlier call without a callback may have marked this key while the load was still
            // under way, so the arrival clears the mark. TryAdd keeps an asset that another load
            // has cached in the meantime.
            NonexistentTex.Remove(key);
            cache.TryAdd(key, late);
            callback?.Invoke(late);
        }
    }
}

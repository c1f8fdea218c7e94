/*
 * Holds back repeated searches, with one dictionary entry per kind that carries its flag, its
 * running routine and the objects over its button. SetTimer starts a routine that closes the flag,
 * puts up the cover and the mark, waits out the cool-down, then clears both away and drops the
 * entry. Callers ask IsTimer before they send a search, since SetTimer itself refuses nothing and
 * simply starts the wait again. Entries are made on first use, so a kind without one counts as
 * free.
 */
namespace Aldmere;

/// <summary>Times the searches that may be repeated only after a cool-down, and covers their buttons meanwhile.</summary>
public partial class SearchCoolTimeManager : MonoSingletonWithCreateDontDestroy<SearchCoolTimeManager>
{
    private const string WaitingTemplate = "Common/ReqWaitingUI/WaitingUI";
    /// <summary>
    /// Less than the 20 that WaitingManager adds for the mark: over a button at depth 5 the cover
    /// lies at 15 and the mark at 25.
    /// </summary>
    private const int CoverDepthAboveButton = 10;
    private const float CoverAlpha = 0.5f;

    private static Dictionary<SearchDataType, float>? typeTime;

    private readonly Dictionary<SearchDataType, SearchTimeData> SearchTimerDic = [];

    /// <summary>An extra sprite dimmed with the last button that brought one.</summary>
    public Sprite? SpriteDim { get; private set; }

    /// <summary>The cool-down of each kind, in seconds, read once from the constants.</summary>
    public static IReadOnlyDictionary<SearchDataType, float> TypeTime =>
        typeTime ??= new()
        {
            [SearchDataType.PVP_RANKING_TIME] = BasisType.PvpRankSearchCooltime.GetFloat(),
            [SearchDataType.EXCHANGE_TIME] = BasisType.ExchangeSearchCooltime.GetFloat(),
            [SearchDataType.SUGGEST_FRIEND_TIME] = BasisType.FriendSuggestCooltime.GetFloat(),
            [SearchDataType.FRIEND_SEARCH_TIME] = BasisType.FriendSearchCooltime.GetFloat(),
            [SearchDataType.GUILD_SEARCH_TIME] = BasisType.GuildSearchCooltime.GetFloat(),
            [SearchDataType.GUILD_REFRESH_TIME] = BasisType.GuildSuggestCooltime.GetFloat(),
            [SearchDataType.GUILD_EMBLEM_RANKING_TIME] = BasisType.EmblemRankSearchCooltime.GetFloat(),
        };

    /// <summary>
    /// A kind missing from the table gets 0, so it has no cool-down to wait out.
    /// </summary>
    public static float GetTypeTime(SearchDataType type) => TypeTime.GetValueOrDefault(type);

    /// <summary>Starts, or starts again, the cool-down of a kind on the button that asked.</summary>
    public void SetTimer(Sprite? btnSprite, SearchDataType type, Sprite? addSpriteDim = null)
    {
        // Without a button no entry is made and no wait starts, so the kind stays as it was.
        if (btnSprite == null)
            return;

        if (addSpriteDim != null)
        {
            SpriteDim = addSpriteDim;
            SpriteDim.GameObject.SetActive(true);
        }

        var data = Known(type);
        if (data.Routine is { IsDone: false } running)
        {
            // The old routine must stop first, or it would end the new wait early. With a
            // cool-down of 5 seconds, a restart after 3 ends 8 seconds after the first request.
            StopRoutine(running);
            data.Init(type);
        }

        data.Routine = StartRoutine(RunTimer(btnSprite, type, data));
    }

    /// <summary>Whether the kind may be asked for now.</summary>
    public bool IsTimer(SearchDataType type) => Known(type).IsSearchCan;

    /// <summary>
    /// Tests the flags and not the count, because IsTimer files an open entry for a kind that was
    /// merely asked about.
    /// </summary>
    public bool IsRunTimer() => SearchTimerDic.Values.Any(data => !data.IsSearchCan);

    private SearchTimeData Known(SearchDataType type)
    {
        if (!SearchTimerDic.TryGetValue(type, out var data))
            SearchTimerDic[type] = data = new SearchTimeData(GetTypeTime(type));

        return data;
    }

    private IEnumerator RunTimer(Sprite btnSprite, SearchDataType type, SearchTimeData data)
    {
        data.IsSearchCan = false;
        // After a restart the cover is still up, since the stopped routine never reached
        // DestroyUI; a second one would darken the button further.
        if (data.blockUI == null)
            CreateUI(btnSprite, data);

        yield return new WaitForSeconds(GetTypeTime(type));
        // Comes before the removal below, because DestroyUI finds the objects through the
        // dictionary.
        DestroyUI(type);
        // Sets the clock to the full cool-down, which meets the entry's limit and so opens its
        // flag.
        data.Init(type);
        SearchTimerDic.Remove(type);
    }

    private static void CreateUI(Sprite btnSprite, SearchTimeData data)
    {
        data.blockUI = CreateBlockUI(btnSprite);
        data.WaitingUI = CreateWaitingUI(btnSprite);
    }

    /// <summary>A dark copy of the button's sprite that takes its touches.</summary>
    private static GameObject CreateBlockUI(Sprite sprite)
    {
        var cover = new GameObject("BlockUI").AddComponent<Sprite>();
        cover.Atlas = sprite.Atlas;
        if (sprite.Atlas == null)
            cover.AtlasName = sprite.AtlasName;

        cover.SpriteName = sprite.SpriteName;
        cover.SetDimensions(sprite.Width, sprite.Height);
        cover.Type = sprite.Type;
        cover.Color = new Color(0, 0, 0, CoverAlpha);
        cover.Depth = sprite.Depth + CoverDepthAboveButton;
        var blocker = cover.GameObject.AddComponent<BoxCollider>();
        blocker.IsInPhysics = false;
        blocker.Size = new Vector3(sprite.Width, sprite.Height, 0);
        GameUtility.SetInstancingObject(cover.GameObject, sprite.Transform);
        return cover.GameObject;
    }

    private static GameObject? CreateWaitingUI(Sprite sprite)
    {
        var mark = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, WaitingTemplate);
        // The cool-down then runs with the cover alone.
        if (mark == null)
            return null;

        mark.GetComponent<WaitingManager>()?.Init(sprite);
        GameUtility.SetInstancingObject(mark, sprite.Transform);
        return mark;
    }

    private void DestroyUI(SearchDataType type)
    {
        if (SearchTimerDic.TryGetValue(type, out var data))
        {
            ResManager.Destroy(data.WaitingUI);
            if (data.blockUI != null)
                Destroy(data.blockUI);

            data.WaitingUI = null;
            data.blockUI = null;
        }

        GameUtility.SetActive(SpriteDim, false);
    }
}

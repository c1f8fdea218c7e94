namespace Aldmere;

// The event banners: a fixed one, and a row of moving ones that turns to the next every few seconds.
public sealed partial class ChallengMapPopup
{
    private const string EmptyBannerPicture = "ContentMap/img_banner_000.png";
    private const float BannerSeconds = 3f;
    private const float BannerSpring = 10f;

    [Bind]
    public EventBannerSlot? StoppendBannerSlot;

    [Bind]
    public ScrollView? sv_MovingBanner;

    [Bind]
    public WrapList? WrapContentMovingBanner;

    [Bind]
    public Picture? tex_EmptyBanner_1;

    [Bind]
    public Picture? tex_EmptyBanner_2;

    [NotCloned]
    private Routine? bannerRotation;

    [NotCloned]
    private Spring? sp;

    public List<EventBannerData>? MovingBannerDataList { get; private set; }

    public EventBannerData? StoppedBannerData { get; private set; }

    public int curBannerIndex { get; private set; }

    public int BannerCount() => MovingBannerDataList?.Count ?? 0;

    /// <summary>The moving banner nearest to where the row was dragged, as far as a drag to the right allows.</summary>
    public static int NearestBanner(float rowX, float bannerWidth, int count)
    {
        var widths = Math.Min(rowX, 0) / bannerWidth;
        var index = (int)Math.Round(Math.Abs(widths), MidpointRounding.ToEven);
        return Math.Min(index, count - 1);
    }

    public void SetEventBanner()
    {
        foreach (var empty in new[] { tex_EmptyBanner_1, tex_EmptyBanner_2 })
            LoadEmptyBanner(empty);

        var state = VData.Instance;
        StoppedBannerData = state.event_StoppedBannerData;
        MovingBannerDataList = state.event_MovingBannerData;
        GameUtility.SetActive(tex_EmptyBanner_1, StoppedBannerData is null);
        GameUtility.SetActive(StoppendBannerSlot, StoppedBannerData is not null);
        if (StoppedBannerData is not null)
            StoppendBannerSlot.OrNull()?.Init(StoppedBannerData);

        var count = BannerCount();
        GameUtility.SetActive(tex_EmptyBanner_2, count == 0);
        GameUtility.SetActive(sv_MovingBanner, count > 0);
        if (WrapContentMovingBanner is not { } row || count == 0)
            return;

        row.OnInitializeItem = OnInitializeBanner;
        row.MinIndex = 0;
        row.MaxIndex = count - 1;
        row.Refresh();
    }

    /// <summary>Turns the row to a banner now, or, from -1, to the next one after a while; then on and on.</summary>
    public void StartBannerEff(int targetIdx)
    {
        StopBannerEff();
        bannerRotation = StartRoutine(RotateBanners(targetIdx));
    }

    public void StopBannerEff()
    {
        if (sp != null)
            EngineObject.Destroy(sp);

        sp = null;
        StopRoutine(bannerRotation);
        bannerRotation = null;
    }

    /// <summary>How far the row of moving banners has turned from its first banner, and how wide one banner is.</summary>
    public (float X, float Width) BannerRowPlace() =>
        sv_MovingBanner is { } view && view.GetComponent<Panel>() is { } panel
            ? (-panel.ClipOffset.X, panel.ClipSize.X)
            : (0, 1);

    private IEnumerator RotateBanners(int startIndex)
    {
        if (startIndex < 0)
        {
            yield return new WaitForSeconds(BannerSeconds);
            NextBanner();
        }
        else
        {
            curBannerIndex = startIndex;
        }

        while (true)
        {
            SpringToBanner();
            yield return new WaitForSeconds(BannerSeconds);
            NextBanner();
        }
    }

    private void NextBanner()
    {
        curBannerIndex++;
        if (curBannerIndex >= BannerCount())
            curBannerIndex = 0;
    }

    private void SpringToBanner()
    {
        if (sv_MovingBanner is not { } view)
            return;

        // The row's view stays where the layout put it while its banners move, so a turn is counted from there.
        var width = BannerRowPlace().Width;
        var clip = view.GetComponent<Panel>()?.ClipOffset ?? Vector2.Zero;
        var rest = view.Transform.LocalPosition + new Vector3(clip.X, clip.Y, 0);
        sp = Spring.Begin(view.GameObject, rest + new Vector3(-curBannerIndex * width, 0, 0), BannerSpring);
    }

    private void OnInitializeBanner(GameObject row, int wrapIndex, int realIndex)
    {
        var banner = MovingBannerDataList?.ElementAtOrDefault(realIndex);
        row.SetActive(banner is not null);
        if (banner is not null)
            row.GetComponentInChildren<EventBannerSlot>()?.Init(banner);
    }

    private static void LoadEmptyBanner(Picture? empty)
    {
        if (empty == null)
            return;

        var picture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            EmptyBannerPicture,
            loadCallBack: late => empty.OrNull()?.Texture = late
        );
        if (picture != null)
            empty.Texture = picture;
    }
}

/*
 * Init clears the progress, then chooses the cover and the picture for the content type, and last
 * resets the texts. ShowPicture marks the screen as not ready through IsActive; SetBackground
 * marks it ready when a texture comes, and the waiting routine then runs the queued callbacks.
 * AnimateDots is driven by Update and keeps its own clock.
 */
namespace Aldmere;

// Preparing the screen for a kind of content: its cover, video, picture and tip; and the caption's dots.
public sealed partial class LoadingUIModule
{
    private const float DotStepSeconds = 1;
    private const int DotSteps = 4;
    private const string PictureFolder = "Loading/";
    private const string PictureExtension = ".png";

    [NotCloned]
    private float elapsed;

    /// <summary>
    /// Starts at 3 to match the three dots that Awake writes, so the first step goes on to none.
    /// </summary>
    [NotCloned]
    private int counter = DotSteps - 1;

    [NotCloned]
    private bool isChanged;

    public void Init(ContentType type, bool isOnlyBackground)
    {
        SetProgressRatio(0);
        foreach (var backdrop in Backdrops)
            backdrop.SetActive(type is not (ContentType.PvP or ContentType.Scuffle));

        ShowCover(type);
        if (type != ContentType.None)
            ShowPicture(type);

        SetActiveLoadingBar(true);
        SetProgressText("", "");
        // With isOnlyBack set the ratio is ignored: the call hides the bar and its background and
        // leaves CurProgress alone.
        if (isOnlyBackground)
            SetProgressRatio(FullPercent, isOnlyBack: true);
    }

    private void ShowCover(ContentType type)
    {
        if (protector == null || type is ContentType.None or ContentType.PvP or ContentType.Scuffle)
            return;

        GameUtility.SetActive(protector, true);
        videoType = type switch
        {
            ContentType.Collect => eVideoPlayer.LoadingMidland,
            ContentType.KnightsRaid => eVideoPlayer.LoadingMasin,
            _ => eVideoPlayer.None,
        };
        if (videoType == eVideoPlayer.None || loadingVideo == null)
            return;

        loadingVideo.Texture = VideoManager.Instance.PlayVideoAndGetRT(
            videoType,
            clip: null,
            playOnce: false,
            VideoAspectRatio.FitHorizontally
        );
        GameUtility.SetActive(loadingVideo, true);
    }

    private void ShowPicture(ContentType type)
    {
        var order = NextOrder(type);
        if (LoadingImageDataManager.Instance.Get(type, order) is not { } row)
            return;

        // Cleared before the load, since a callback that ran during Load would set it to true and
        // a later clearing would undo that.
        IsActive = false;
        var picture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            PictureFolder + row.ImageFile + PictureExtension,
            loadCallBack: SetBackground
        );
        // The picture may be returned here or come through the callback; SetBackground ignores
        // null, so whichever brings a texture makes the screen ready.
        SetBackground(picture);
        if (activeWait != null)
            StopRoutine(activeWait);

        activeWait = StartRoutine(WaitForActive());
        if (Tip == null || tipAligner == null)
            return;

        GameUtility.SetActive(tipAligner, true);
        Tip.Text = row.LoadingText.ToText();
    }

    /// <summary>Each account sees the pictures of a kind in turn: 1, 2, ..., n, then 1 again.</summary>
    private static int NextOrder(ContentType type)
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        var account = VData.IsValid() ? VData.Instance.UserData.AccountIndex : 0;
        var orders = settings.LoadingOrders.TryGetValue(account, out var known)
            ? known
            : settings.LoadingOrders[account] = [];
        var order = orders.GetValueOrDefault(type) + 1;
        var count = LoadingImageDataManager.Instance.maxOrders.GetValueOrDefault(type);
        // With three pictures, a stored 3 becomes 4 and wraps to 1. A type with no pictures gives
        // 1 - 0 = 1 on paper but has a count of 0, so the order stays 0 only while nothing is
        // stored above it.
        if (order > count)
            order -= count;

        orders[type] = order;
        return order;
    }

    private void AnimateDots()
    {
        if (!dots.GameObject.ActiveSelf)
            return;

        // A step chosen in one frame is written in the next, so the text is rebuilt once a step
        // and not each frame.
        if (isChanged)
        {
            dots.Text = new string('.', counter);
            isChanged = false;
        }

        if (elapsed >= DotStepSeconds)
        {
            // Subtracting keeps the remainder, so 1.02 seconds carries 0.02 over and the steps do
            // not drift. The dots run 3, 0, 1, 2 and round again.
            elapsed -= DotStepSeconds;
            counter = (counter + 1) % DotSteps;
            isChanged = true;
        }

        elapsed += Time.DeltaTime;
    }
}

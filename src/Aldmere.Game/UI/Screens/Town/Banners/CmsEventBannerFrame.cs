/*
 * Two picture layers take turns: one shows the current banner while the other waits, transparent,
 * for the next. Init picks the first banner and sets up pictures and dots; Update then counts time
 * and drag distance and calls ChangeBanner, which starts the fades. EndChange completes the swap,
 * and only there do BannerIndex, the layer roles and the dots move on. Pointer events feed the
 * drag and the tap, and a press that dragged does not count as a tap.
 */
namespace Aldmere;

/// <summary>
/// The town's carousel of event banners: one picture at a time, cross-faded to the next after a while or when the
/// player swipes, a dot for each banner, and a tap that follows the banner's shortcut.
/// </summary>
public sealed partial class CmsEventBannerFrame : Behaviour
{
    public const float DURATION_FADE_BANNER = 1.0f;
    /// <summary>
    /// Counted only between fades, so with a fade of one second a picture changes about every six
    /// seconds.
    /// </summary>
    public const float DURATION_NEXT_BANNER = 5.0f;
    public const float BANNER_DRAG_DELTA_X = 35.0f;
    private const string DotSprite = "dot_{0}";

    [Bind]
    public Picture? TexBanner_1;

    [Bind]
    public Picture? TexBanner_2;

    [Bind]
    public Grid? GridPoint;

    [Bind]
    public List<Sprite> SprPointList = [];

    [Bind]
    public PointerListener? EventListener;

    public int BannerIndex { get; private set; }

    public float WaitBannerTime { get; private set; }

    public bool IsFocusBanner_1 { get; private set; } = true;

    public bool IsChangingBanner { get; private set; }

    public float DragAmount { get; private set; }

    public bool IsDraggingBanner { get; private set; }

    // A press that moved far enough to drag is a swipe, and its release is no tap.
    private bool isSwipe;

    private static List<CmsEventBannerInfo> Banners => CmsEventManager.Instance.BannerList;

    private Picture? ShownLayer => IsFocusBanner_1 ? TexBanner_1 : TexBanner_2;

    private Picture? HiddenLayer => IsFocusBanner_1 ? TexBanner_2 : TexBanner_1;

    protected override void Awake()
    {
        base.Awake();
        // Without a listener the banners still turn by time but answer no touch.
        if (EventListener == null)
            return;

        EventListener.Clicked = _ => OnClickBanner();
        EventListener.Pressed = (_, pressed) => OnPressBanner(pressed);
        EventListener.Dragged = (_, delta) => OnDragBanner(delta);
    }

    /// <summary>Shows the frame when there are banners, on the first of them.</summary>
    public void Init()
    {
        var hasBanners = Banners.Count > 0;
        GameObject.SetActive(hasBanners);
        if (!hasBanners)
            return;

        // Set before the two calls below, which both read it.
        BannerIndex = 0;
        SetUpPictures();
        SetUpDots();
    }

    protected override void Update()
    {
        // No time is counted during a fade. Drag distance still adds up in OnDragBanner, so a
        // swipe held until the fade ends takes effect then.
        if (IsChangingBanner || !GameObject.ActiveInHierarchy)
            return;

        WaitBannerTime += Time.DeltaTime;
        if (WaitBannerTime >= DURATION_NEXT_BANNER)
        {
            WaitBannerTime = 0;
            MoveNextBanner();
            return;
        }

        if (!IsDraggingBanner || Math.Abs(DragAmount) <= BANNER_DRAG_DELTA_X)
            return;

        // Leftward movement is negative and brings the next banner: moves of -20 and -16 add up to
        // -36, which is past the 35 needed.
        if (DragAmount < 0)
            MoveNextBanner();
        else
            MovePrevBanner();

        WaitBannerTime = 0;
        DragAmount = 0;
        // Ends the drag although the finger may still be down, so one press turns at most one
        // banner by swiping.
        IsDraggingBanner = false;
    }

    public void OnPressBanner(bool pressed)
    {
        // Cleared on press only, not on release, so that a click reported after the release can
        // still tell that the press was a swipe.
        if (pressed)
            isSwipe = false;

        DragAmount = 0;
        IsDraggingBanner = pressed;
    }

    public void OnDragBanner(Vector2 delta)
    {
        isSwipe = true;
        if (IsDraggingBanner)
            DragAmount += delta.X;
    }

    public void OnClickBanner()
    {
        if (isSwipe)
            return;

        // During a fade BannerIndex is still the old banner, so a tap follows the one fading out.
        if (Banners.ElementAtOrDefault(BannerIndex)?.Info is { } info)
            MoveByBanner((eUI_ID)info.m_ui_id);
    }

    public void MoveNextBanner()
    {
        if (Banners.Count > 1)
            ChangeBanner((BannerIndex + 1) % Banners.Count);
    }

    public void MovePrevBanner()
    {
        // Adding the count keeps the left side from going negative, as % in C# keeps the sign:
        // from 0 of 4 banners, (0 - 1 + 4) % 4 is 3.
        if (Banners.Count > 1)
            ChangeBanner((BannerIndex - 1 + Banners.Count) % Banners.Count);
    }

    /// <summary>Fades the hidden layer in with the target's picture while the shown one fades out.</summary>
    public void ChangeBanner(int targetIndex)
    {
        // A change already under way wins and a new request is dropped, not queued; both layers
        // must exist for a fade.
        if (IsChangingBanner || ShownLayer is not { } shown || HiddenLayer is not { } hidden)
            return;

        if (Banners.ElementAtOrDefault(targetIndex) is not { } target)
            return;

        IsChangingBanner = true;
        hidden.Texture = target.Tex;
        // Removes leftover tweens first, so both fades begin from new components with no earlier
        // finish callback.
        StopFades();
        var fadeIn = TweenAlpha.Begin(hidden.GameObject, DURATION_FADE_BANNER, 1f);
        fadeIn.From = 0f;
        var fadeOut = TweenAlpha.Begin(shown.GameObject, DURATION_FADE_BANNER, 0f);
        fadeOut.From = 1f;
        // Only the fade-out reports the end; both fades last equally long, and EndChange settles
        // the other.
        fadeOut.SetOnFinished(() => EndChange(targetIndex, fadeIn, fadeOut));
    }

    private void EndChange(int targetIndex, TweenAlpha fadeIn, TweenAlpha fadeOut)
    {
        // Sets both layers to their final alpha by hand, since the fade-in may not have made its
        // last step when the fade-out finishes.
        fadeIn.Value = fadeIn.To;
        fadeOut.Value = fadeOut.To;
        StopFades();
        IsChangingBanner = false;
        BannerIndex = targetIndex;
        // Swaps what ShownLayer and HiddenLayer return; it must come after the fades are done, or
        // the next change would write its picture to the visible layer.
        IsFocusBanner_1 = !IsFocusBanner_1;
        MarkCurrentDot();
    }

    /// <summary>
    /// Uses whichever layer currently has the shown role, so it works after any number of swaps.
    /// </summary>
    private void SetUpPictures()
    {
        if (Banners.ElementAtOrDefault(BannerIndex) is not { } banner)
            return;

        StopFades();
        if (ShownLayer is { } shown)
        {
            shown.Texture = banner.Tex;
            shown.Alpha = 1f;
        }

        if (HiddenLayer is { } hidden)
        {
            hidden.Texture = null;
            hidden.Alpha = 0f;
        }
    }

    private void StopFades()
    {
        // The tweens are destroyed immediately, not at the end of the frame, because ChangeBanner
        // begins new ones on the same objects right afterwards.
        foreach (var layer in new[] { TexBanner_1, TexBanner_2 })
            EngineObject.DestroyImmediate(layer.OrNull()?.GetComponent<TweenAlpha>());
    }
}

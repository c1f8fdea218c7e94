namespace Aldmere.Journeys;

/// <summary>
/// The town's carousel of event banners: a banner for each running event that has one, turning on its own after a
/// while, a swipe to either side moving one banner, the dots following, and a tap leading to the banner's screen.
/// </summary>
internal static class EventCarouselJourney
{
    private const int RunningBanners = 4;
    private const float TurnSeconds =
        CmsEventBannerFrame.DURATION_NEXT_BANNER + CmsEventBannerFrame.DURATION_FADE_BANNER;
    private const float SwipePixels = 140;
    private const int WeekendBanner = 1;

    public static void Play(Journey journey)
    {
        // The carousel may have turned already while the town loaded: it is watched from the end of a fade on.
        journey.Until(
            "the town's banners, at rest after a fade",
            () =>
                Frame() is { IsChangingBanner: false, WaitBannerTime: < 0.5f } frame
                && frame.GameObject.ActiveInHierarchy
                && frame.TexBanner_1?.Texture is not null
        );
        Assert.Equal(RunningBanners, CmsEventManager.Instance.BannerList.Count);
        var first = Frame()!.BannerIndex;
        AssertShown(journey, first, "events-carousel");

        journey.Wait(TurnSeconds + 0.2f);
        AssertShown(journey, After(first, 1), "events-carousel-turned");

        Swipe(journey, -SwipePixels);
        AssertShown(journey, After(first, 2), shot: null);
        Assert.False(UIUtility.IsTownSubState(typeof(ShopPanelState)), "a swipe is no tap");
        Assert.False(UIUtility.IsTownSubState(typeof(MailState)), "a swipe is no tap");

        Swipe(journey, SwipePixels);
        AssertShown(journey, After(first, 1), shot: null);

        // The weekend card's banner leads to the mailbox, where its gifts arrive.
        while (Frame()!.BannerIndex != WeekendBanner)
            Swipe(journey, SwipePixels);

        journey.Click("BannerTouch");
        journey.Until("the mailbox", () => UIUtility.IsTownSubState(typeof(MailState)));
        journey.Wait(0.5f).Shot("events-carousel-mailbox");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static int After(int index, int turns) => (index + turns) % RunningBanners;

    private static void Swipe(Journey journey, float pixels)
    {
        journey.Drag("BannerTouch", new Vector2(pixels, 0));
        journey.Wait(CmsEventBannerFrame.DURATION_FADE_BANNER + 0.2f);
    }

    private static void AssertShown(Journey journey, int index, string? shot)
    {
        var frame = Frame()!;
        Assert.Equal(index, frame.BannerIndex);
        var dots = frame.SprPointList.Where(dot => dot.GameObject.ActiveSelf).Select(dot => dot.SpriteName).ToList();
        Assert.Equal(RunningBanners, dots.Count);
        Assert.Equal("dot_On", dots[index]);
        Assert.Single(dots, name => name == "dot_On");
        if (shot is not null)
            journey.Wait(0.1f).Shot(shot);
    }

    private static CmsEventBannerFrame? Frame() => TownSubManager.Instance?.BannerFrame;
}

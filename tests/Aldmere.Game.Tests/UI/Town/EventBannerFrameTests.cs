/*
 * Drives the banner frame without its template or a server. The constructor opens a screen that
 * records messages and wires two picture layers and a single dot by hand; Show then swaps the
 * banner list in the shared CmsEventManager and calls Init. Tests move the frame by running engine
 * time or by calling its press, drag and click handlers directly, and read back its index, its
 * dots and the recorded messages.
 */
namespace Aldmere.Tests;

/// <summary>
/// The town's carousel of event banners: it turns on its own and wraps, a swipe past its distance moves one banner
/// and is no tap, nothing moves during a fade, a tap follows the shortcut, and the dots follow the banners.
/// </summary>
public sealed class EventBannerFrameTests : SceneTest
{
    /// <summary>
    /// Both times come from the frame's own constants, so the tests keep step when its timing is
    /// changed.
    /// </summary>
    private const float Turn = CmsEventBannerFrame.DURATION_NEXT_BANNER;
    private const float Fade = CmsEventBannerFrame.DURATION_FADE_BANNER;
    private readonly CmsEventBannerFrame frame;

    public EventBannerFrameTests()
    {
        // The state change is given a frame to take effect, since Heard casts the current state to
        // this screen and would throw on another.
        UIStateManager.Instance.SetNextState(typeof(ListeningScreen));
        Frames(1);
        var root = new GameObject("Banners");
        frame = root.AddComponent<CmsEventBannerFrame>();
        frame.TexBanner_1 = Layer(root, "Layer1");
        frame.TexBanner_2 = Layer(root, "Layer2");
        var dots = new GameObject("Dots");
        GameUtility.AddChild(dots, root);
        frame.GridPoint = dots.AddComponent<Grid>();
        var firstDot = new GameObject("Dot");
        GameUtility.AddChild(firstDot, dots);
        // Only one dot is supplied; the frame has to clone the others from it.
        frame.SprPointList = [firstDot.AddComponent<Sprite>()];
    }

    public override void Dispose()
    {
        // The list lives in a singleton, so banners left there would reach the tests that follow.
        CmsEventManager.Instance.BannerList = [];
        base.Dispose();
    }

    private static List<string> Heard => ((ListeningScreen)UIStateManager.Instance.GetCurState()!).Heard;

    [Fact]
    public void TheBannersTurnOnTheirOwnAndWrapAfterTheLast()
    {
        Show(3);
        List<int> shown = [];
        for (var turn = 0; turn < 3; turn++)
        {
            // Each round covers one wait and one fade with 0.1 seconds to spare, so the index is
            // read after exactly one turn: 1, 2, then back to 0.
            Run(Turn + Fade + 0.1f);
            shown.Add(frame.BannerIndex);
        }

        Assert.Equal([1, 2, 0], shown);
        // Once the fade is over the two layers' alphas add up to 1, whichever of them now shows
        // the banner.
        Assert.Equal(1f, frame.TexBanner_2!.Alpha + frame.TexBanner_1!.Alpha, 3);
    }

    /// <summary>
    /// The distance is 35: a drag of exactly that stays, 36 moves. A drag of 400 still moves only
    /// one banner, and a drag to the right steps back, from 0 round to 4 of five.
    /// </summary>
    [Theory]
    [InlineData(-35f, 0)]
    [InlineData(-36f, 1)]
    [InlineData(-400f, 1)]
    [InlineData(36f, 4)]
    public void ASwipePastItsDistanceMovesOneBanner(float swipe, int expected)
    {
        Show(5);

        Swipe(swipe);
        Run(Fade + 0.1f);

        Assert.Equal(expected, frame.BannerIndex);
    }

    [Fact]
    public void NothingMovesWhileABannerFades()
    {
        Show(3);
        frame.MoveNextBanner();
        Run(Fade / 2);

        // Half the fade is still to run, so both the swipe and the call must be dropped. Had
        // either been kept for later, the index would end at 2 or 0 and not at 1.
        Swipe(-100f);
        frame.MoveNextBanner();
        Run(Fade);

        Assert.Equal(1, frame.BannerIndex);
        Assert.False(frame.IsChangingBanner);
    }

    [Fact]
    public void ATapFollowsTheShortcutButASwipeOrABannerWithoutInfoDoesNot()
    {
        Show(2);
        // Banner 1 gets a picture but null info, so a tap on it has no shortcut to follow.
        CmsEventManager.Instance.BannerList[1] = new CmsEventBannerInfo(null!, new Texture2D(2, 2));

        frame.OnPressBanner(true);
        frame.OnPressBanner(false);
        frame.OnClickBanner();
        // The swipe passes the distance and starts the move to banner 1; the click that comes with
        // its release must not open anything. The last tap, after the fade, lands on the banner
        // without info.
        Swipe(-50f);
        frame.OnClickBanner();
        Run(Fade + 0.1f);
        frame.OnPressBanner(true);
        frame.OnPressBanner(false);
        frame.OnClickBanner();

        // Only names beginning with "Open" are compared, so other messages to the screen do not
        // matter. The single entry comes from the first tap, on the mail banner.
        Assert.Equal(["OpenMail"], Heard.Where(message => message.StartsWith("Open", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheDotsAreClonedForEachBannerAndExtraOnesHide()
    {
        Show(3);
        Assert.Equal(["dot_On", "dot_Off", "dot_Off"], ShownDots());

        Run(Turn + Fade + 0.1f);
        Assert.Equal(["dot_Off", "dot_On", "dot_Off"], ShownDots());

        Show(1);
        Assert.Equal(["dot_On"], ShownDots());
        // Going from three banners to one hides the extra dots but keeps them in the list.
        Assert.Equal(3, frame.SprPointList.Count);
    }

    [Fact]
    public void NoBannersHideTheFrameAndOneNeverTurns()
    {
        Show(0);
        Assert.False(frame.GameObject.ActiveSelf);

        Show(1);
        // Twice the waiting time would be enough for a turn if a lone banner had one.
        Run(Turn * 2);
        Assert.True(frame.GameObject.ActiveSelf);
        Assert.Equal(0, frame.BannerIndex);
        Assert.False(frame.IsChangingBanner);
    }

    [Fact]
    public void ATownThatAsksWhilePicturesAreOnTheirWayWaitsForThem()
    {
        var events = CmsEventManager.Instance;
        events.InitEventBanner([new CEventBannerInfo { m_In_use = 1, m_banner_image = "missing.png" }]);
        // Asking again while the picture is still loading must not report completion early; the
        // flag has to turn true in a later frame.
        events.ReqEventBannerInfo();

        Assert.False(events.IsCompleteBannerTexture);
        Aldmere.Frames.Until(() => events.IsCompleteBannerTexture);
    }

    private void Show(int count)
    {
        CmsEventManager.Instance.BannerList =
        [
            .. Enumerable.Range(0, count).Select(index => new CmsEventBannerInfo(Banner(index), new Texture2D(2, 2))),
        ];
        // Init comes after the list is set, as it lays out layers and dots for the banners
        // present.
        frame.Init();
    }

    private void Swipe(float distance)
    {
        frame.OnPressBanner(true);
        frame.OnDragBanner(new Vector2(distance, 0));
        // A frame passes between drag and release, as it would under a real finger.
        Frames(1);
        frame.OnPressBanner(false);
    }

    private static void Run(float seconds) => EngineLoop.Run(seconds);

    private List<string> ShownDots() =>
        [.. frame.SprPointList.Where(dot => dot.GameObject.ActiveSelf).Select(dot => dot.SpriteName)];

    /// <summary>
    /// Only the first banner leads to the mail, so an "OpenMail" message shows that banner 0 was
    /// the one tapped.
    /// </summary>
    private static CEventBannerInfo Banner(int index) =>
        new()
        {
            m_In_use = 1,
            m_see_order = index,
            m_ui_id = (int)(index == 0 ? eUI_ID.MAIL : eUI_ID.SHOP_RUBY),
        };

    private static Picture Layer(GameObject root, string name)
    {
        var layer = new GameObject(name);
        GameUtility.AddChild(layer, root);
        return layer.AddComponent<Picture>();
    }

    private sealed class ListeningScreen : UIState_Base
    {
        public List<string> Heard { get; } = [];

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            Heard.Add(msg.Msg);
        }
    }
}

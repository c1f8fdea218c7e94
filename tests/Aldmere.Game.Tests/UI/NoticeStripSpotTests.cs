/*
 * Sets a root, a strip and its text up by hand, then shows and hides a spot and measures the strip
 * after each change. The constructor gives the strip the place, size and line count that it must
 * return to, so the last assertions repeat those numbers.
 */
namespace Aldmere.Tests;

/// <summary>
/// A screen's spot for the root's notice strip: the strip fills the spot, in two lines, while the spot shows, and
/// stands at its own place, in its own size and one line, once the spot is hidden.
/// </summary>
public sealed class NoticeStripSpotTests : SceneTest
{
    private const int StripWidth = 760;
    private const int StripHeight = 48;
    /// <summary>
    /// The farthest that a corner of the strip may lie from the spot's corner.
    /// </summary>
    private const float Slack = 0.5f;

    private readonly UIManager root;
    private readonly Sprite strip;

    public NoticeStripSpotTests()
    {
        root = Add<UIManager>();
        strip = Add<Sprite>();
        strip.SetDimensions(StripWidth, StripHeight);
        strip.Transform.LocalPosition = new Vector3(0, 300, 0);
        root.go_NotiPopup = strip.GameObject;
        root.lbl_Noti = new GameObject("Text", strip.Transform).AddComponent<Label>();
        root.lbl_Noti.SetDimensions(StripWidth - 56, StripHeight);
        root.lbl_Noti.MaxLines = 1;
    }

    [Fact]
    public void TheStripFillsTheSpotWhileItShowsAndGoesBackWhenItIsHidden()
    {
        var spot = new GameObject("Spot", root.Transform);
        var place = spot.AddComponent<Widget>();
        place.SetDimensions(200, 84);
        spot.Transform.LocalPosition = new Vector3(-500, -40, 0);
        spot.AddComponent<NoticeStripSpot>();
        Frames(1);

        // Both boxes are taken in the root's space, so they compare whatever the parents of the
        // two objects are.
        var held = WidgetBounds.RectangleOf(strip.Transform, root.Transform);
        var wanted = WidgetBounds.RectangleOf(spot.Transform, root.Transform);
        Assert.Equal(wanted.Min, held.Min, new VectorWithin(Slack));
        Assert.Equal(wanted.Max, held.Max, new VectorWithin(Slack));
        Assert.Equal(2, root.lbl_Noti.MaxLines);
        Assert.True(root.lbl_Noti.Width < place.Width, "the strip's text does not keep inside the spot");

        spot.SetActive(false);
        Frames(1);
        Assert.Equal((StripWidth, StripHeight), (strip.Width, strip.Height));
        Assert.Equal(new Vector3(0, 300, 0), strip.Transform.LocalPosition);
        Assert.Equal((StripWidth - 56, 1), (root.lbl_Noti.Width, root.lbl_Noti.MaxLines));
        // Going back also means that the root no longer holds the hidden spot.
        Assert.Null(root.NoticeSpot);
    }

    private sealed class VectorWithin(float slack) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 one, Vector2 other) => Vector2.Distance(one, other) <= slack;

        /// <summary>
        /// Two points within the slack count as equal though their coordinates differ, so only a
        /// hash that is the same for all of them agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}

/*
 * Checks where a tutorial's pointing hand comes to rest: its picture on the screen, its fingertip
 * on the point, and its finger on a target without hiding the target's words. MakeHand builds a
 * small interface tree holding one hand, a test enters the hand at a point with OnEnter, and some
 * tests then let PointWithin choose a better place inside a box. The results are read from the
 * hand's local position, from Fingertip and from PictureBox, in the frame of the hand's parent,
 * with y growing upwards. PointWithin is called here only after OnEnter.
 */
namespace Aldmere.Tests;

public class TutorialHandTests : SceneTest
{
    /// <summary>The hand's picture as the focus panel's template sets it beside the point.</summary>
    private const int PictureSize = 72;

    /// <summary>
    /// With the pivot at the top left, the picture starts 44 left of and 44 above the hand's own
    /// position. At a size of 72 it then reaches 28 to the right and 28 below, so a hand that has
    /// not turned needs more room to the left and above.
    /// </summary>
    private static readonly Vector3 TemplateOffset = new(-44, 44, 0);

    [Theory]
    [InlineData(-596, 328, 1280, 720)] // the top bar's return button
    [InlineData(-620, -340, 1280, 720)] // the bottom-left corner
    [InlineData(620, 340, 1280, 720)] // the top-right corner, where the hand turns
    [InlineData(-596, 448, 1024, 768)] // the return button on a 4:3 screen, which is taller in the interface's units
    public void TheWholePictureStaysOnTheScreenNearACorner(float x, float y, int width, int height)
    {
        // Resized before the tree is made, so that the root is built for this screen. The 4:3 case
        // has its point at y 448, beyond half of 768 pixels, which is why the limits below come
        // from the root's ActiveSize and not from the pixel height.
        Screen.Resize(width, height);
        var (root, hand) = MakeHand();

        hand.OnEnter(new Vector3(x, y, 0));

        var half = root.ActiveSize / 2;
        var (min, max) = PictureBox(hand);
        Assert.True(
            min.X >= -half.X && min.Y >= -half.Y && max.X <= half.X && max.Y <= half.Y,
            $"the hand's picture spans {min} to {max} on a screen of half size {half}"
        );
        // The screen's size is static and outlives the test, so the 4:3 case would otherwise carry
        // over to tests that build their tree without resizing.
        Screen.Resize(1280, 720);
    }

    [Theory]
    [InlineData(0, 0)] // away from the edges
    [InlineData(-596, 328)] // the top bar's return button
    [InlineData(580, -280)] // near the bottom-right corner, as the town bar's last button
    public void TheTipOfTheFingerStandsOnThePoint(float x, float y)
    {
        var (_, hand) = MakeHand();

        // Entering near a corner first shows that a turn or shift made there does not linger: the
        // second call has to place the tip from the new point alone.
        hand.OnEnter(new Vector3(-596, 328, 0));
        hand.OnEnter(new Vector3(x, y, 0));

        // Fingertip is brought back into the parent's frame because the point given to OnEnter is
        // measured there. Half a unit is left for rounding.
        var tip = hand.Transform.Parent!.InverseTransformPoint(hand.Fingertip!.Value);
        Assert.True(
            Vector2.Distance(tip.AsVector2(), new Vector2(x, y)) < 0.5f,
            $"the finger's tip stands at {tip} for a point at {x},{y}"
        );
    }

    [Fact]
    public void TheHandPointsBelowACaptionThatItWouldCoverAndStaysInsideItsTarget()
    {
        var (_, hand) = MakeHand();
        // The caption fills the middle of the tab, from y -10 to 10, and the hand starts on top of
        // it. Below it a strip from -24 to -10 remains, and the checks want the point in that
        // strip: inside the tab, yet lower than the caption.
        var tab = new Box(new Vector2(-54, -24), new Vector2(54, 24));
        Box caption = new(new Vector2(-30, -10), new Vector2(30, 10));
        hand.OnEnter(Vector3.Zero);

        var isClear = hand.PointWithin(tab, [caption]);

        var point = hand.Transform.LocalPosition.AsVector2();
        Assert.True(isClear, $"the hand found no place clear of the caption, and points at {point}");
        Assert.True(tab.Contains(point), $"the hand points at {point}, outside the tab");
        Assert.True(point.Y < caption.Min.Y, $"the hand points at {point}, not below the caption");
    }

    [Fact]
    public void OnTheBottomRowTheHandPointsDownFromAboveTheWordsItWouldCover()
    {
        var (root, hand) = MakeHand();
        // The button's lower edge is at -326, so on a root 720 units high only 34 units remain
        // beneath it, less than half the picture. The word leaves a strip from -283 to -270 above
        // itself for the finger.
        var button = new Box(new Vector2(-213, -326), new Vector2(-56, -270));
        Box word = new(new Vector2(-197, -308), new Vector2(-72, -283));
        hand.OnEnter(new Vector3(-134, -298, 0));

        var isClear = hand.PointWithin(button, [word]);

        var point = hand.Transform.LocalPosition.AsVector2();
        var half = root.ActiveSize / 2;
        var (min, max) = PictureBox(hand);
        // Nothing here compares the point with the word, so being clear of it rests on the
        // returned flag. The tip is measured again at the end because a hand that turns must still
        // touch its point.
        Assert.True(isClear, $"the hand found no place clear of the button's word, and points at {point}");
        Assert.True(button.Contains(point), $"the hand points at {point}, outside the button");
        Assert.True(min.Y >= -half.Y && max.Y <= half.Y, $"the hand's picture spans {min} to {max}, off the screen");
        var tip = hand.Transform.Parent!.InverseTransformPoint(hand.Fingertip!.Value);
        Assert.True(Vector2.Distance(tip.AsVector2(), point) < 0.5f, $"the finger's tip stands at {tip}, off {point}");
    }

    [Fact]
    public void TheHandLeavesASlotsPictureToBeSeenAndKeepsItsFingerInTheSlot()
    {
        var (_, hand) = MakeHand();
        var slot = new Box(new Vector2(-40, -40), new Vector2(40, 40));
        Box potion = new(new Vector2(-22, -30), new Vector2(22, 30));
        Box count = new(new Vector2(20, -36), new Vector2(36, -22));
        hand.OnEnter(Vector3.Zero);

        // The two lists differ in strength: the returned flag answers for the count, while the
        // potion may be partly covered and is judged by the share worked out below.
        var isClear = hand.PointWithin(slot, [count], [potion]);

        var point = hand.Transform.LocalPosition.AsVector2();
        Assert.True(isClear, $"the hand found no place clear of the slot's count, and points at {point}");
        Assert.True(slot.Contains(point), $"the hand points at {point}, outside the slot");
        var tip = hand.Transform.Parent!.InverseTransformPoint(hand.Fingertip!.Value);
        Assert.True(Vector2.Distance(tip.AsVector2(), point) < 0.5f, $"the finger's tip stands at {tip}, off {point}");
        var (min, max) = PictureBox(hand);
        var hidden = new Box(min, max).Intersect(potion);
        // The share is the overlap's area over the potion's, 44 by 60 or 2640, so the limit of
        // 0.15 allows under 396 square units. An empty overlap counts as zero without its size
        // being measured.
        var share = hidden.IsEmpty ? 0 : hidden.Size.X * hidden.Size.Y / (potion.Size.X * potion.Size.Y);
        Assert.True(share < 0.15f, $"the hand's picture from {min} to {max} lies over {share:P0} of the potion");
    }

    /// <summary>
    /// Where a player taps the finger's end, from the tip that the first frame draws, in the units of a picture of the
    /// template's size: across the finger's rounded end, and the pressing frame's end, drawn lower and to the right.
    /// </summary>
    private static readonly Vector2[] FingerEnd =
    [
        new(-4.5f, -4.5f),
        new(4.5f, -4.5f),
        new(1.8f, -9.6f),
        new(6.1f, -9.6f),
    ];

    [Fact]
    public void OnATabOfALiftedRowATapOnTheFingersEndInEitherFrameLandsOnTheTab()
    {
        var (_, hand) = MakeHand();
        var row = new Box(new Vector2(-300, -30), new Vector2(300, 30));
        var tab = new Box(new Vector2(-72, -24), new Vector2(72, 24));
        Box caption = new(new Vector2(-32, -16), new Vector2(32, 16));
        hand.OnEnter(Vector3.Zero);

        // The landing names the tab as the place a tap must hit and the row as the wider box
        // around it. A tip just under the caption, at y -16, would fail: the lowest offset puts a
        // tap at -25.6, past the tab's edge at -24. The flag is ignored, so this test does not
        // claim that the caption stays clear.
        hand.PointWithin(tab, [caption], [], new TutorialHand.Landing([tab], [row]));

        var tip = hand.Transform.Parent!.InverseTransformPoint(hand.Fingertip!.Value).AsVector2();
        foreach (var offset in FingerEnd)
            Assert.True(
                tab.Contains(tip + offset),
                $"a tap at {tip + offset} on the finger's end falls off the tab, on the row"
            );
    }

    [Fact]
    public void OnACardWhoseRingReachesPastItTheTipStandsOnTheCard()
    {
        var (_, hand) = MakeHand();
        // The ring reaches 6 units past the card on each side. A tip at y -67 would be inside the
        // ring and below the name, yet off the card, so aiming by the ring alone is not enough.
        var ring = new Box(new Vector2(-54, -70), new Vector2(54, 70));
        var card = new Box(new Vector2(-48, -64), new Vector2(48, 64));
        Box name = new(new Vector2(-40, -60), new Vector2(40, -46));
        Box art = new(new Vector2(-40, -40), new Vector2(40, 56));
        hand.OnEnter(Vector3.Zero);

        hand.PointWithin(ring, [name], [art], new TutorialHand.Landing([card], [ring, card]));

        var tip = hand.Transform.Parent!.InverseTransformPoint(hand.Fingertip!.Value).AsVector2();
        Assert.True(
            card.Contains(tip),
            $"the hand's tip stands at {tip}, on the ring beside the card, where a tap does nothing"
        );
    }

    /// <summary>
    /// Makes the parents before their children and fills in the hand's two picture references,
    /// which both get the same sprite. The position is set after the pivot, so the template's
    /// offset holds whatever the change of pivot does to the transform.
    /// </summary>
    private static (UIRoot Root, TutorialHand Hand) MakeHand()
    {
        var root = Add<UIRoot>("Root");
        var touch = Add<Widget>("Touch", root.Transform);
        var hand = Add<TutorialHand>("Hand", touch.Transform);
        var picture = Add<Sprite>("Picture", hand.Transform);
        picture.SetDimensions(PictureSize, PictureSize);
        picture.Pivot = Pivot.TopLeft;
        picture.Transform.LocalPosition = TemplateOffset;
        hand.Widget = picture;
        hand.SpriteHand = picture;
        return (root, hand);
    }

    /// <summary>The picture's corners in the frame of the hand's parent, whose origin is the screen's centre.</summary>
    private static (Vector2 Min, Vector2 Max) PictureBox(TutorialHand hand)
    {
        var box = hand.Widget!.LocalBox;
        var corner = hand.Transform.LocalPosition + hand.Widget.Transform.LocalPosition;
        var at = new Vector2(corner.X, corner.Y);
        return (at + box.Min, at + box.Max);
    }
}

/*
 * Drives one sleep-mode swipe by hand and checks how the light and the ring follow it, forward and
 * back.
 */
namespace Aldmere.Tests;

public class SleepModeSwipeTests : SceneTest
{
    private readonly SleepModePopupDrag drag;

    public SleepModeSwipeTests()
    {
        drag = Add<SleepModePopupDrag>();
        drag.spr_light = Add<Sprite>("Light");
        drag.tex_Round = Add<Sprite>("Round");
    }

    [Fact]
    public void TheSwipeCountsFromItsFirstMovementAndWakesPastItsLength()
    {
        drag.OnDragStart();
        drag.OnDrag(new Vector2(40, 0));
        drag.OnDrag(new Vector2(150, 0));
        var (light, ring) = (drag.spr_light!.Alpha, drag.tex_Round!.FillAmount);

        drag.OnDrag(new Vector2(-100, 0));
        var back = drag.tex_Round.FillAmount;

        Assert.Equal(0.525f, light, 3);
        // Going back 100 takes off 0.5, so 200 fills the ring; 0.75 is therefore the 150 alone,
        // without the first 40.
        Assert.Equal(0.75f, ring, 3);
        Assert.Equal(0.25f, back, 3);
    }
}

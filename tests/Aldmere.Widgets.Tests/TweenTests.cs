/*
 * Checks how tweens keep time, repeat and restart, by starting them on scene objects and running
 * the engine for a set time.
 */
namespace Aldmere.Widgets.Tests;

public class TweenTests : WidgetScene
{
    [Theory]
    [InlineData(TweenStyle.Once, 1f, false)]
    [InlineData(TweenStyle.Loop, 0.25f, true)]
    [InlineData(TweenStyle.PingPong, 0.75f, true)]
    public void AfterItsDelayATweenRunsInUnscaledTime(TweenStyle style, float value, bool isRunning)
    {
        Time.TimeScale = 0;
        TweenValue tween = TweenValue.Begin(Root, 1, 1);
        (tween.Delay, tween.Style) = (0.5f, style);
        // After the delay 1.25 seconds remain: Once stops at 1, Loop wraps to 0.25, PingPong turns
        // back to 0.75.
        EngineLoop.Run(1.75f);

        Assert.Equal(value, tween.Value, 0.001f);
        Assert.Equal(isRunning, tween.Enabled);
    }

    [Fact]
    public void BeginReusesTheTweenAndAFinishHandlerMayRestartIt()
    {
        Widget widget = Add<Widget>(Root);
        TweenAlpha fade = TweenAlpha.Begin(widget.GameObject, 0, 0.5f);
        Assert.Equal((0.5f, false), (widget.Alpha, fade.Enabled));

        Assert.Same(fade, TweenAlpha.Begin(widget.GameObject, 1, 0));
        EventDelegate.Add(fade.FinishedHandlers, fade.PlayReverse, oneShot: true);
        // One second down to 0, then one back to 0.5; the one-shot handler is gone by the second
        // finish.
        EngineLoop.Run(2.5f);

        Assert.Equal((0.5f, false), (widget.Alpha, fade.Enabled));
        Assert.Empty(fade.FinishedHandlers);
    }
}

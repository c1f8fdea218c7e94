/*
 * Runs tweens against one bare transform by stepping the loop, then checks positions and the order
 * in which callbacks fire. Callbacks are built by a small helper that adds a word to the shared
 * log, so a single string shows both which of them ran and when.
 */
namespace Aldmere.Engine.Tests;

public class TweenTests : EngineTest
{
    private readonly Transform transform;

    public TweenTests() => transform = new GameObject().Transform;

    [Fact]
    public void EveryEaseLeadsFromStartToEndWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples may differ by 0.05 in either direction, so easings that swing
            // back pass while a sudden jump fails.
            for (int step = 0; step < 1000; step++)
                Assert.InRange(ease.Evaluate((step + 1) / 1000f) - ease.Evaluate(step / 1000f), -0.05f, 0.05f);
        }

        // Half squared is 0.25, and one minus half cubed is 0.875.
        Assert.Equal((0.25f, 0.875f), (Ease.InQuad.Evaluate(0.5f), Ease.OutCubic.Evaluate(0.5f)));
        Assert.True(Ease.InBack.Evaluate(0.3f) < 0);
    }

    [Fact]
    public void ATweenStartsAfterItsDelayLoopsAndEndsOnce()
    {
        transform
            .MoveTo(Vector3.Right * 10, 1)
            .SetEase(Ease.Linear)
            .SetDelay(1)
            .SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(Note("loop"))
            .OnComplete(Note("done"))
            .OnKill(Note("killed"));
        EngineLoop.Step(0.5f);
        // Moved during the delay, so the tween must take its start from 2 when it begins, not from
        // where it stood when created.
        transform.Position = Vector3.Right * 2;
        // 2.25 seconds in all, less the delay of 1, is a quarter into the second loop, which runs
        // back from 10 to 2: 10 - 0.25 * 8 = 8.
        EngineLoop.Step(1.75f);
        AssertNear(Vector3.Right * 8, transform.Position);

        EngineLoop.Run(5);
        // Two yoyo loops end back at the start.
        Assert.Equal(Vector3.Right * 2, transform.Position);
        AssertLog("loop loop done killed");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0.07f)]
    public void ASequenceKeepsItsOrderWhateverTheFrameLength(float frame)
    {
        // One pass lasts 1 + 0.1 seconds, as the joined scaling runs beside the move. A frame of 5
        // swallows both passes at once, yet the callbacks must keep their order.
        var sequence = Tweens
            .Sequence()
            .AppendCallback(Note("first"))
            .Append(transform.MoveTo(Vector3.Up, 1).OnComplete(Note("moved")))
            .Join(transform.ScaleTo(Vector3.Zero, 0.3f))
            .AppendInterval(0.1f)
            .AppendCallback(Note("last"))
            .SetLoops(2)
            .OnKill(Note("killed"));
        while (sequence.IsActive && Time.Scaled < 10)
            EngineLoop.Step(frame);

        AssertLog("first moved last first moved last killed");
        Assert.Equal((Vector3.Up, Vector3.Zero), (transform.Position, transform.LocalScale));
    }

    [Fact]
    public void TweensAreKilledByIdByTargetAndWithTheirObject()
    {
        transform.MoveTo(Vector3.Up, 1).SetId(2).OnComplete(Note("done"));
        Assert.True(Tweens.IsTweening(2));
        // Completing puts the transform at its end value and calls the completion callback before
        // the tween goes.
        Tweens.Kill(transform, complete: true);
        Assert.Equal((Vector3.Up, false), (transform.Position, Tweens.IsTweening(2)));

        transform.MoveTo(Vector3.Zero, 1).OnComplete(Note("never")).OnKill(Note("killed"));
        // Destroying the object kills the tween without completing it, so "never" must stay out of
        // the log.
        EngineObject.DestroyImmediate(transform.GameObject);
        EngineLoop.Run(2);
        AssertLog("done killed");
    }

    [Fact]
    public void OnlyUnscaledTweensGoOnWhileTimeStands()
    {
        Time.TimeScale = 0;
        Tweens.Delay(1, Note("scaled"));
        // The physics clock stands still along with scaled time.
        Tweens.Delay(1, Note("stepped")).SetClock(TweenClock.PhysicsStep);
        Tweens.Delay(1, Note("unscaled")).SetClock(TweenClock.Unscaled);
        EngineLoop.Run(2);
        AssertLog("unscaled");
    }

    [Fact]
    public void AShakeEndsWhereItBegan()
    {
        transform.Position = Vector3.One;
        transform.ShakePosition(1, strength: 5);
        EngineLoop.Step(0.1f);
        // The offset is as long as the strength, whichever way it points.
        Assert.Equal(5, Vector3.Distance(Vector3.One, transform.Position), 0.01f);
        EngineLoop.Run(1);
        Assert.Equal(Vector3.One, transform.Position);
    }

    private static Action Note(string word) => () => Probe.Log.Add(word);
}

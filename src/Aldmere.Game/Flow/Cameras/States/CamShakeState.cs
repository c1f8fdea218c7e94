/*
 * OnEnter reads the duration and the strength and draws a random speed for each axis; OnUpdate
 * then adds a sine and cosine swing to the manager's ShakeOffset until the time is up.
 */
namespace Aldmere;

/// <summary>Shakes the camera, fading quadratically to nothing over its time; it stands still while the game is paused.</summary>
public class CamShakeState : CamState
{
    private const float SpeedMin = 90;
    private const float SpeedMax = 110;

    public float ShakeTime { get; private set; }
    public float ShakePower { get; private set; }
    public float ShakeCurTime { get; private set; }
    public float ShakeCurPower { get; private set; }
    public Vector3 ShakeOffset { get; private set; }
    public Vector2 ShakeSpeed { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ShakeTime = Param<float>(0);
        ShakePower = Param<float>(1);
        ShakeCurTime = 0;
        ShakeCurPower = 0;
        ShakeOffset = Vector3.Zero;
        ShakeSpeed = new Vector2(Rng.Range(SpeedMin, SpeedMax), Rng.Range(SpeedMin, SpeedMax));
    }

    public override void OnUpdate()
    {
        // A duration of zero, also the result of a missing parameter, leaves here on the first
        // update, before the division below.
        if (ShakeCurTime >= ShakeTime)
        {
            Remove();
            return;
        }

        // Halfway through, left is 0.5 and the power 0.25, so a strength of 4 swings by at most 1.
        var left = 1 - (ShakeCurTime * (1 / ShakeTime));
        ShakeCurPower = left * left;
        var amplitude = ShakeCurPower * ShakePower;
        var clock = Time.Scaled;
        ShakeOffset = new Vector3(
            amplitude * MathF.Sin(clock * ShakeSpeed.X),
            amplitude * MathF.Cos(clock * ShakeSpeed.Y),
            0
        );
        Owner?.ShakeOffset += ShakeOffset * Time.TimeScale;
        ShakeCurTime += Time.DeltaTime;
    }
}

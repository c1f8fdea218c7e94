/*
 * Shows the first-purchase button while FirstPayBonusData.bCanReceive holds, and animates it.
 * UpdateFirstPayCanReceive switches the object and its light, lays out the shared grid and starts
 * the pulse; OnEnable starts the pulse as well, so one that ended with the button hidden comes
 * back. Both go through TweenFirstPayButton, which keeps the single running routine in
 * tweenScaleRoutine.
 */
namespace Aldmere;

/// <summary>The first-purchase bonus button: shown only while the bonus waits, pulsing and with a turning light.</summary>
public sealed class TownSubButton_FirstPayBonus : TownSubButton
{
    private const float LightTurnSeconds = 30;
    private const float FullTurn = 360;
    private const float PulseSeconds = 0.3f;
    private const float PulseScale = 0.8f;
    private const float PulsePause = 3;

    [Bind]
    public TweenScale? iconTweener;

    [Bind]
    public TweenRotation? lightTweener;

    public Routine? tweenScaleRoutine { get; private set; }

    public void UpdateFirstPayCanReceive()
    {
        var canReceive = FirstPayBonusData.bCanReceive;
        GameObject.SetActive(canReceive);
        GameUtility.SetActive(lightTweener?.GameObject, canReceive);
        // Laid out before the early return below, so that the grid also closes the gap when the
        // button hides.
        if (TownSubManager.IsValid())
            TownSubManager.Instance.grid_SuddenAndFirst?.Reposition();

        if (!canReceive)
            return;

        if (lightTweener != null)
        {
            lightTweener.Enabled = true;
            lightTweener.To = new Vector3(0, 0, FullTurn);
            lightTweener.Style = TweenStyle.Loop;
            lightTweener.Duration = LightTurnSeconds;
        }

        TweenFirstPayButton();
    }

    public void TweenFirstPayButton()
    {
        // Activating the object can already have started a pulse through OnEnable; without this
        // stop two loops would scale the same icon.
        StopRoutine(tweenScaleRoutine);
        tweenScaleRoutine = null;
        if (iconTweener == null)
            return;

        iconTweener.Style = TweenStyle.PingPong;
        tweenScaleRoutine = StartRoutine(Pulse());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (FirstPayBonusData.bCanReceive)
            TweenFirstPayButton();
    }

    /// <summary>Twice in and out, then a rest, for as long as the button shows.</summary>
    private IEnumerator Pulse()
    {
        if (iconTweener == null)
            yield break;

        var icon = iconTweener.GameObject;
        while (true)
        {
            iconTweener.Enabled = true;
            var squeeze = TweenScale.Begin(icon, PulseSeconds, new Vector3(PulseScale, PulseScale, 1));
            squeeze.Style = TweenStyle.PingPong;
            // With PingPong each leg takes 0.3 s, so four legs, 1.2 s, make two squeezes; the rest
            // below is 3 - 1.2 = 1.8 s, a cycle of 3 s.
            yield return new WaitForSeconds(PulseSeconds * 4);
            squeeze.Enabled = false;
            // Disabling the tween leaves the icon at the scale of its last frame, so full size is
            // set by hand.
            icon.Transform.LocalScale = Vector3.One;
            yield return new WaitForSeconds(PulsePause - (PulseSeconds * 4));
        }
    }
}

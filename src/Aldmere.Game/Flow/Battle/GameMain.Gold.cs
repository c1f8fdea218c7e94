/*
 * Takes dropped gold from where it falls to the gold counter in two routines, both run by
 * GameStateManager. CreateGoldEffect attaches the ground effect and StartBurst starts
 * StartGoldDirecting on it; after the burst, StartGoldGainEffect starts CorGoldGainEffect, which
 * flies a flat effect over the interface and then calls AddGold. The amount is handed along as a
 * parameter, so drops in flight together do not mix. Clear sets ParticleContainer to null, so both
 * routines check it again after waiting.
 */
namespace Aldmere;

// Dropped gold bursts from the monster, flies into the gold counter, and only then counts.
public sealed partial class GameMain
{
    private const string GoldEffect = "Common/FX_Common_Gold";
    private const string GoldFlatEffect = "Common/FX_Common_Gold_2";
    private const string GoldEndEffect = "Common/FX_Common_Gold_3";
    private const int BurstSound = 129;
    private const int GainSound = 130;
    private const float BurstTime = 1.5f;
    private const float BurstSpeedMin = 2;
    private const float BurstSpeedMax = 5;
    /// <summary>
    /// Applied once a frame, not scaled by time: over 90 frames the speed falls to about 0.4 of its
    /// start.
    /// </summary>
    private const float BurstDrag = 0.99f;
    private const float FlightSpeed = 450;
    private const float ArrivedDistance = 10;
    private const float EndEffectTime = 1;
    private const float NoDirection = 1e-5f;

    public void CreateGoldEffect(Vector3 createPosition, int dropGoldValue)
    {
        // An effect returned at once starts its burst below; one that comes later starts it
        // through the callback, and StartBurst skips null.
        var effect = ParticleContainer?.Attach(
            GoldEffect,
            null,
            Vector3.Zero,
            Vector3.Zero,
            false,
            false,
            true,
            late => StartBurst(late, createPosition, dropGoldValue)
        );
        StartBurst(effect, createPosition, dropGoldValue);
    }

    /// <summary>The gold bursts out on the ground for a moment, slowing down.</summary>
    public IEnumerator StartGoldDirecting(ParticleEffectGripper gold3DEffect, int dropGoldValue)
    {
        var duration = BurstTime;
        var direction = Flat(new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)));
        var speed = Rng.Range(BurstSpeedMin, BurstSpeedMax);
        SfxContainer?.Attach(BurstSound, null, true, false);
        while (duration > 0)
        {
            duration -= Time.DeltaTime;
            gold3DEffect.SetPosition(gold3DEffect.GetPosition(true) + direction * Time.DeltaTime * speed, true);
            speed *= BurstDrag;
            yield return null;
        }

        if (ParticleContainer is null)
            yield break;

        // The position is read before Remove gives the effect up, since the flight starts from
        // that point.
        StartGoldGainEffect(gold3DEffect.GetPosition(false), dropGoldValue);
        ParticleContainer.Remove(gold3DEffect);
    }

    public void StartGoldGainEffect(Vector3 position, int dropGoldValue)
    {
        if (GameStateManager.IsValid())
            GameStateManager.Instance.StartRoutine(CorGoldGainEffect(position, dropGoldValue));
    }

    /// <summary>The gold flies across the screen to the counter, faster and faster, and counts when it arrives.</summary>
    public IEnumerator CorGoldGainEffect(Vector3 position, int dropGoldValue)
    {
        if (
            ParticleContainer?.Attach(
                GoldFlatEffect,
                eff_GainGoldParent?.Transform,
                Vector3.Zero,
                Vector3.Zero,
                true,
                false,
                true,
                null
            )
            is not { } flat
        )
            yield break;

        var start = ToWidgetSpace(position);
        flat.SetPosition(start, true);
        var target = GoldTarget();
        var direction = Flat(new Vector3(target.X - start.X, target.Y - start.Y, 0));
        var speed = FlightSpeed;
        var distance = Vector3.Distance(start, target);
        // If only the effect vanishes in flight, the gold still counts below; if this component is
        // gone, nothing more happens.
        while (distance > ArrivedDistance && this != null && flat.ParticleEffect != null)
        {
            flat.ParticleEffect.GameObject.SetActive(Time.TimeScale > 0);
            // The speed grows in proportion to itself: after one second it is about 2.7 times as
            // high, near 1200.
            speed += speed * Time.DeltaTime;
            var next = flat.GetPosition(true) + direction * Time.DeltaTime * speed;
            flat.SetPosition(next, true);
            var nextDistance = Vector3.Distance(next, target);
            // A long step can jump over the target without landing within ArrivedDistance: from 30
            // away, a step of 100 ends 70 beyond. The growing distance then counts as arrival, or
            // the effect would fly on.
            if (nextDistance > distance)
                break;

            distance = nextDistance;
            yield return null;
        }

        if (this == null || ParticleContainer is null)
            yield break;

        ParticleContainer.Remove(flat);
        if (GameUIManager.IsValid())
            GameUIManager.Instance.AddGold(dropGoldValue);

        var end = ParticleContainer.Attach(
            GoldEndEffect,
            eff_GainGoldParent?.Transform,
            Vector3.Zero,
            Vector3.Zero,
            true,
            false,
            true,
            null
        );
        end?.SetPosition(GoldIcon?.Transform.LocalPosition ?? Vector3.Zero, true);
        SfxContainer?.Attach(GainSound, null, true, false);
        yield return new WaitForSeconds(EndEffectTime);
        // The battle may have been cleared during the wait, so the container is checked once more.
        ParticleContainer?.Remove(end);
    }

    private static void StartBurst(ParticleEffectGripper? effect, Vector3 createPosition, int dropGoldValue)
    {
        if (effect is null || !GameStateManager.IsValid() || !IsValid())
            return;

        effect.IsAutoRelease = false;
        effect.SetPosition(createPosition, false);
        GameStateManager.Instance.StartRoutine(Instance.StartGoldDirecting(effect, dropGoldValue));
    }

    // From the battle's camera to the screen, and back through the camera that draws the gold counter.
    private Vector3 ToWidgetSpace(Vector3 world)
    {
        if (Camera.Main is not { } camera || GoldIcon == null)
            return world;

        var screen = camera.WorldToScreenPoint(world);
        if (UICamera.FindCameraForLayer(GoldIcon.Layer) is not { } widgetCamera)
            return world;

        // Only the screen's X and Y are carried over; the depth measured from the battle camera
        // has no meaning for the widget camera.
        var onWidgets = widgetCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        var parent = eff_GainGoldParent?.Transform;
        return parent == null ? onWidgets : parent.InverseTransformPoint(onWidgets);
    }

    private Vector3 GoldTarget()
    {
        var target = GoldIcon?.Transform.LocalPosition ?? Vector3.Zero;
        // Awake takes GoldIcon from go_getGoldInfo, so when both are the same object its position
        // must not be added twice; only a separate counter adds its offset.
        if (GameUIManager.IsValid() && GameUIManager.Instance.go_getGoldInfo is { } counter && counter != GoldIcon)
            target += counter.Transform.LocalPosition;

        return target;
    }

    /// <summary>
    /// A vector too short to have a direction becomes zero, so what it drives stands still.
    /// </summary>
    private static Vector3 Flat(Vector3 vector) => vector.Length() <= NoDirection ? Vector3.Zero : vector.Normalized;
}

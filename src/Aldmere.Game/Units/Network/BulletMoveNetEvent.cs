/*
 * Moves the bullet from a coroutine, not from OnUpdate. SetParams keeps the hit data, and OnEnter
 * starts Fly on GameStateManager. Fly plays the bullet sound once, then advances the bullet frame
 * by frame; when its GameObject no longer exists, it removes the event and ends.
 */
using System.Collections;

namespace Aldmere;

/// <summary>Flies a bullet that the server made straight along its facing until the bullet is gone.</summary>
public class BulletMoveNetEvent : GameUnitEvent
{
    private const float PerHundredth = 0.01f;

    public SkillHitDataData? HitData { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        HitData = GetParam<SkillHitDataData>(0);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        GameStateManager.Instance.StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        var casterId = TryGetParam(1, out long id) ? id : 0;
        var caster = GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(casterId) : null;
        var bullet = Owner.OrNull()?.GameObject;
        if (bullet is not null && HitData is { } row && SoundManager.IsValid())
            SoundManager.Instance.PlaySFX(row.bullet_sound, bullet.Transform, caster.OrNull()?.IsAvatar == true);

        while (true)
        {
            if (bullet.OrNull() is not { } flying)
            {
                Remove();
                yield break;
            }

            // The row gives hundredths of a unit per second: 1500 becomes 15 units a second.
            // Without hit data the speed is 0 and the bullet stays in place.
            var speed = (HitData?.bullet_speed ?? 0) * PerHundredth;
            flying.Transform.Position += flying.Transform.Forward * Time.DeltaTime * speed;
            yield return null;
        }
    }
}

namespace Aldmere;

/// <summary>
/// Shows a trap that another player's skill laid over the network: its start, life and explosion effects, at the
/// place and times of its row. The damage is the server's.
/// </summary>
public class TrapEffect : CharEvent
{
    private const float SecondsPerHundredth = 0.01f;

    /// <summary>Start and life effects float this high over the trap's place.</summary>
    private const float RaisedHeight = 1.5f;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is not [TrapSpawnParameter trap, ..] || !GameStateManager.IsValid())
            return;

        GameStateManager.Instance.StartRoutine(
            StartCreateTrapEffect(trap.HitData, trap.Position, trap.Rotation, trap.Offset, trap.StartDelay)
        );
    }

    /// <summary>The routine carries the trap on its own, so the event need not stay.</summary>
    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }

    public IEnumerator StartCreateTrapEffect(
        SkillHitDataData hitData,
        Vector3 position,
        Vector3 rotation,
        Vector3 offset,
        float startDelay
    )
    {
        if (FxDetail.At(position, Owner) is not { } ratio)
            yield break;

        var start = new GameObject("EffectStartObject");
        start.Transform.SetPositionAndRotation(position, Quaternion.Euler(rotation));
        var fixedPoint = new GameObject("FixedObject", start.Transform);
        fixedPoint.Transform.LocalPosition = hitData.position;
        start.Transform.Position = fixedPoint.Transform.Position;
        EngineObject.DestroyImmediate(fixedPoint);
        var place = new GameObject("OffsetObject", start.Transform);
        place.Transform.LocalPosition = offset;

        if (startDelay > 0)
            yield return new WaitForSeconds(startDelay);

        Show(DataManagerHelper.GetSkillHitTrapStartEffectPath(Owner, hitData), place, RaisedHeight, ratio);
        for (var left = hitData.trap_delay_explode_time * SecondsPerHundredth; left > 0; left -= Time.DeltaTime)
            yield return null;

        if (hitData.trap_damage_check_time >= 1)
        {
            Show(DataManagerHelper.GetSkillHitTrapLifeEffectPath(Owner, hitData), place, RaisedHeight, ratio);
            for (var left = hitData.trap_life_time * SecondsPerHundredth; left > 0; left -= Time.DeltaTime)
                yield return null;
        }

        Show(DataManagerHelper.GetSkillHitTrapExplodeEffectPath(Owner, hitData), place, 0, ratio);
        EngineObject.Destroy(start);
        EngineObject.Destroy(place);
    }

    private static void Show(string path, GameObject place, float height, float ratio)
    {
        if (string.IsNullOrEmpty(path))
            return;

        var gripper = ParticleEffectManager.Instance.GetObject(path, isGameOptionIgnore: false, Place);
        Place(gripper);

        void Place(ParticleEffectGripper? held)
        {
            if (held is null || place == null)
                return;

            held.SetPosition(place.Transform.Position + new Vector3(0, height, 0), local: false);
            if (ratio < 1)
                held.ApplyLOD(ratio);
        }
    }

    /// <summary>One copy of a trap: its row, where the skill was used and how this copy lies from there.</summary>
    public readonly record struct TrapSpawnParameter(
        SkillHitDataData HitData,
        Vector3 Position,
        Vector3 Rotation,
        Vector3 Offset,
        float StartDelay
    );
}

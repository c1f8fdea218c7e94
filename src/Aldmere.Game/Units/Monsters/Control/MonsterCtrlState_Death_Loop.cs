namespace Aldmere;

/// <summary>
/// A dead monster dissolving away, its shadow fading last; then it sleeps in the registry's cache for reuse. A broken
/// object stays on the field as it fell.
/// </summary>
public class MonsterCtrlState_Death_Loop : CharCtrlState_Death_Loop
{
    public const string DissolveMaterialPath = "Material/DissolveMaterial";
    public const string DeathEffectName = "Mon/Mon_Common/FX_Mon_Common_death";
    public const string SliceProperty = "_SliceAmount";

    private const float DelayTime = 1.65f;
    private const float DissolveStart = 0.36730948f;
    private const float DissolveRate = 1.5805515f;
    private const float ShadowStart = 0.7f;
    private const float ShadowRate = 3.3333333f;

    public CoolTime? DelayTimer { get; set; }

    public ParticleEffectGripper? DeathEffect { get; set; }

    /// <summary>Knocked-down deaths dissolve even broken objects.</summary>
    protected virtual bool AlwaysDissolves => false;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        DelayTimer = null;
        DeathEffect = null;
        if (!KeepsBody() && Owner?.Skin is { } skin)
        {
            var material = ResManager.Load<Material>(eResourcePathCategoryTypes.LocalResource, DissolveMaterialPath);
            if (material is not null)
                OriginalMat = skin.SetMaterial(material);
        }
    }

    /// <summary>The monster lies still: no death loop is played.</summary>
    public override void RunAnim() { }

    public override void OnUpdate()
    {
        if (Owner is null)
            return;

        if (IsLoopDone())
            OnDestroy();
    }

    public override void OnDestroy()
    {
        if (Owner is not { } owner)
            return;

        if (DelayTimer is null)
        {
            if (KeepsBody())
                return;

            DelayTimer = new CoolTime(DelayTime);
        }

        DelayTimer.TimeUpdate();
        var ratio = DelayTimer.GetRatio();
        Dissolve(owner, ratio);
        SetShadowSmoothDisappear(owner.Skin, ratio);
        if (DelayTimer.IsCool)
            Finish(owner);
    }

    private bool KeepsBody() =>
        !AlwaysDissolves && Owner is MonsterUnit monster && monster.MobStatus.IsDestroyableObject();

    /// <summary>The seconds that a dissolve takes.</summary>
    public static float GetDelayTime() => DelayTime;

    /// <summary>Dissolves the skin as far as the ratio of the dissolve says; true once any of it has gone.</summary>
    public static bool SetDissolve(GameUnitSkin? skin, float ratio)
    {
        var slice = ratio < DissolveStart ? 0 : (ratio - DissolveStart) * DissolveRate;
        skin?.SetShaderFloat(SliceProperty, Ease(slice));
        return slice > 0;
    }

    /// <summary>Fades the shadow out over the last part of the dissolve.</summary>
    public static void SetShadowSmoothDisappear(GameUnitSkin? skin, float ratio) =>
        skin?.SetShadowAlpha(1 - Ease(ratio < ShadowStart ? 0 : (ratio - ShadowStart) * ShadowRate));

    private void Dissolve(CharUnit owner, float ratio)
    {
        if (!SetDissolve(owner.Skin, ratio) || DeathEffect is not null)
            return;

        DeathEffect = ParticleEffectManager.Instance.GetObject(DeathEffectName, false, PlaceEffect);
        PlaceEffect(DeathEffect);
    }

    private void PlaceEffect(ParticleEffectGripper? gripper)
    {
        if (Owner is { } owner && gripper?.ParticleEffect.OrNull() is { } effect)
            effect.Transform.Position = owner.GetPosition();
    }

    private void Finish(CharUnit owner)
    {
        owner.Skin?.SetVisible(true);
        owner.Skin?.SetShadowAlpha(1);
        owner.Skin?.SetMaterial(OriginalMat);
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.SetCache(owner);

        DelayTimer = null;
    }

    private static float Ease(float value) => MathF.Sin(Math.Min(value, 1) * MathF.PI / 2);
}

/// <summary>The same dissolve after a death on the ground, for every monster.</summary>
public class MonsterCtrlState_Down_Death_Loop : MonsterCtrlState_Death_Loop
{
    protected override bool AlwaysDissolves => true;
}

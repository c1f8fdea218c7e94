namespace Aldmere;

/// <summary>A reusable handle on one playing effect instance, through which its holder moves, scales or ends it.</summary>
public sealed class ParticleEffectGripper
{
    /// <summary>Whether the handle goes back to the store when the instance finishes by itself.</summary>
    public bool IsAutoRelease { get; set; }

    /// <summary>Whether the handle is in the store already.</summary>
    public bool IsAlreadyRelease { get; private set; }

    public string EffectName { get; private set; } = "";

    public ParticleAutoReturnObject? ParticleEffect { get; private set; }

    public void SetParticleEffect(ParticleAutoReturnObject? obj)
    {
        if (ParticleEffect is not null)
            ReleaseParticleEffect();

        ParticleEffect = obj;
        IsAutoRelease = true;
        IsAlreadyRelease = false;
        if (obj == null)
        {
            ReleaseGripper();
            return;
        }

        obj.Gripper = this;
        EffectName = obj.EffectName;
    }

    public void ReleaseParticleEffect()
    {
        if (ParticleEffect is null)
            return;

        var instance = ParticleEffect;
        ParticleEffect = null;
        instance.OrNull()?.Release();
    }

    /// <summary>Lets go of an instance that went back to its pool without this handle.</summary>
    internal void Forget(ParticleAutoReturnObject instance)
    {
        if (ReferenceEquals(ParticleEffect, instance))
            ParticleEffect = null;
    }

    public void ReleaseGripper()
    {
        if (IsAlreadyRelease || !ParticleEffectManager.IsValid())
            return;

        IsAlreadyRelease = true;
        ParticleEffectManager.Instance.GripperPooling.Remove(this);
    }

    public void Release()
    {
        ReleaseParticleEffect();
        ReleaseGripper();
    }

    /// <summary>The instance finished by itself; the handle follows it only when nobody keeps it.</summary>
    public void ReleaseAuto()
    {
        ReleaseParticleEffect();
        if (IsAutoRelease)
            ReleaseGripper();
    }

    public void SetScale(float scale) => ParticleEffect.OrNull()?.SetScale(scale);

    public void ApplyLOD(float ratio) => ParticleEffect.OrNull()?.ApplyLOD(ratio);

    public void SetPosition(Vector3 pos, bool local)
    {
        if (ParticleEffect.OrNull() is not { } effect)
            return;

        if (local)
            effect.Transform.LocalPosition = pos;
        else
            effect.Transform.Position = pos;
    }

    public Vector3 GetPosition(bool local)
    {
        if (ParticleEffect.OrNull() is not { } effect)
            return Vector3.Zero;

        return local ? effect.Transform.LocalPosition : effect.Transform.Position;
    }

    public void SetParent(GameObject? parent) => SetParent(parent.OrNull()?.Transform);

    /// <summary>Hangs the instance under another object; its local pose keeps its values.</summary>
    public void SetParent(Transform? parent) => GameUtility.AddChild(ParticleEffect.OrNull()?.Transform, parent);
}

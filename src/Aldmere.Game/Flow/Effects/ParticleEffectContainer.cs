namespace Aldmere;

/// <summary>The effects that one owner has attached and will release itself.</summary>
public sealed class ParticleEffectContainer
{
    public List<(string Name, ParticleEffectGripper Gripper)> Effects { get; } = [];

    /// <summary>Plays an effect row where it says, at the given object.</summary>
    public ParticleEffectGripper? Attach(FxInfoData? fx, Transform? trans, bool isAutoRemove) =>
        fx is null ? null : Attach(fx.path, trans, fx.pos, fx.rot, fx.attach_bool, isAutoRemove, false, null);

    /// <summary>Plays an effect at an object: offset and turned within itself, and hung on the object when asked.</summary>
    /// <param name="attack">Hangs the effect on <paramref name="trans"/>, so that it follows.</param>
    /// <param name="isAutoRemove">Lets it go back by itself when finished, instead of keeping it listed.</param>
    public ParticleEffectGripper? Attach(
        string name,
        Transform? trans,
        Vector3 pos,
        Vector3 rot,
        bool attack,
        bool isAutoRemove,
        bool isGameOptionIgnore,
        Action<ParticleEffectGripper?>? loadCallBack
    )
    {
        var gripper = ParticleEffectManager.Instance.GetObject(name, isGameOptionIgnore, OnLate);
        if (gripper is not null)
            Place(gripper);

        return gripper;

        void OnLate(ParticleEffectGripper? late)
        {
            if (late is null)
                return;

            Place(late);
            loadCallBack?.Invoke(late);
        }

        void Place(ParticleEffectGripper held)
        {
            held.IsAutoRelease = isAutoRemove;
            if (!isAutoRemove)
                Effects.Add((name, held));

            if (held.ParticleEffect.OrNull() is not { } effect)
                return;

            if (effect.Transform.ChildCount > 0)
            {
                var first = effect.Transform.GetChild(0);
                first.LocalPosition += pos;
                first.LocalEulerAngles += rot;
            }

            if (trans == null)
                return;

            if (attack)
                effect.Transform.SetParent(trans, keepWorldPose: false);
            else
                effect.Transform.SetPositionAndRotation(trans.Position, trans.Rotation);
        }
    }

    /// <summary>Releases the effect of this handle, the latest entry first; nothing for one not listed.</summary>
    public void Remove(ParticleEffectGripper? gripper)
    {
        if (gripper is null)
            return;

        for (var index = Effects.Count - 1; index >= 0; index--)
        {
            if (Effects[index].Gripper != gripper)
                continue;

            gripper.ReleaseParticleEffect();
            gripper.ReleaseGripper();
            Effects.RemoveAt(index);
            return;
        }
    }

    public void RemoveAll()
    {
        foreach (var (_, gripper) in Effects)
        {
            gripper.ReleaseParticleEffect();
            gripper.ReleaseGripper();
        }

        Effects.Clear();
    }
}

using System.Collections;

namespace Aldmere;

/// <summary>
/// What the harness's trap and bullet volumes share: their effects, loaded through the resource layer, watched until
/// their particles stop, and the removal of the volume. They look for no targets and hurt nobody.
/// </summary>
public abstract class DummyHitBox : Behaviour
{
    private const string EffectCategory = "Effect";
    private const string DirectionName = "SkillDirObj";
    private const float ZeroOffset = 1e-10f;

    public List<GameObject> ChildEffectList { get; } = [];

    public Transform? SkillDirObj { get; set; }

    public Vector3 CastingPos { get; set; }

    public ParticleEffectContainer ParticleContainer { get; } = new();

    /// <summary>Puts the direction child at the offset; a copy laid apart moves there, in the volume's own frame.</summary>
    protected void PlaceAtOffset(Vector3 offset)
    {
        if (SkillDirObj == null)
        {
            var direction = new GameObject(DirectionName);
            direction.Transform.SetParent(Transform, keepWorldPose: false);
            SkillDirObj = direction.Transform;
        }

        SkillDirObj.LocalPosition = offset;
        if (SkillDirObj.LocalPosition.LengthSquared() >= ZeroOffset)
            Transform.Position = SkillDirObj.Position;

        CastingPos = Vector3.Zero;
    }

    /// <summary>Runs the staging on the game state manager, so that it goes on whatever becomes of the harness.</summary>
    protected void StartStaging(IEnumerator staging) => GameStateManager.Instance.StartRoutine(staging);

    /// <summary>
    /// Loads and places one effect. A child effect made at once goes into <see cref="ChildEffectList"/>; one that
    /// comes later is handed to the callback.
    /// </summary>
    public GameObject? CreateEffect(string name, bool isChildEffect, Action<GameObject>? callback)
    {
        var made = ResManager.LoadAndInstantiate(EffectCategory, name, false, true, callback);
        if (made != null && isChildEffect)
            ChildEffectList.Add(made);

        return made;
    }

    /// <summary>Loads an effect and waits a frame at a time until it is at hand; an empty name skips at once.</summary>
    protected IEnumerator LoadEffect(string name, bool isChildEffect, EffectSlot slot)
    {
        if (name.Length == 0)
            yield break;

        slot.Effect = CreateEffect(name, isChildEffect, Arrived);
        while (slot.Effect == null && !slot.IsLoaded)
            yield return null;

        void Arrived(GameObject effect)
        {
            slot.Effect = effect;
            slot.IsLoaded = true;
        }
    }

    /// <summary>Places an effect, plays it and watches it until its particles stop.</summary>
    protected void PlayAndWatch(GameObject? effect, Vector3 position)
    {
        if (effect == null)
            return;

        effect.Transform.SetPositionAndRotation(position, Transform.Rotation);
        effect.GetComponentInChildren<ParticleSystem>()?.Play();
        if (GameStateManager.IsValid())
            GameStateManager.Instance.StartRoutine(StartEffectCheck(effect));
    }

    /// <summary>Where the volume's collider sits: effects stand on it or one unit above it.</summary>
    protected Vector3 ColliderPosition() =>
        GameObject.GetComponentInChildren<Collider>(includeInactive: true)?.Transform.Position ?? Transform.Position;

    /// <summary>Removes a played effect once none of its particle systems plays; one without any stays.</summary>
    public IEnumerator StartEffectCheck(GameObject effect)
    {
        var systems = effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        if (systems.Length == 0)
            yield break;

        while (systems.Any(system => system != null && system.IsPlaying))
            yield return null;

        if (effect != null)
            EngineObject.Destroy(effect);
    }

    /// <summary>Gives back the child effects through the resource layer, then removes the volume at once.</summary>
    public void Destroy()
    {
        foreach (var effect in ChildEffectList.Where(effect => effect != null))
            ResManager.Destroy(effect);

        ChildEffectList.Clear();
        if (this != null && GameObject != null)
            EngineObject.Destroy(GameObject);
    }

    /// <summary>One effect being loaded by a staging step.</summary>
    protected sealed class EffectSlot
    {
        public GameObject? Effect { get; set; }

        public bool IsLoaded { get; set; }
    }
}

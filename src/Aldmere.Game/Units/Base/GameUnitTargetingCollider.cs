using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>The pick volume of a unit, on a child object that always stays on the targeting layer.</summary>
public class GameUnitTargetingCollider : Behaviour
{
    public const string ObjectName = "TargetingCollider";

    public CapsuleCollider? Coll { get; set; }

    protected override void Awake() => Transform.LocalPosition = Vector3.Zero;

    /// <summary>A unit that moves itself to another layer takes its pick volume along; it goes back at once.</summary>
    protected override void OnLayerChanged()
    {
        if (Coll.OrNull() is not null && GameObject.Layer != layer_TargetingCollider)
            GameObject.SetLayerRecursively(layer_TargetingCollider);
    }

    /// <summary>Callers size the collider themselves, with <see cref="Fit"/>.</summary>
    public void Init(GameUnit unit) => GameObject.SetLayerRecursively(layer_TargetingCollider);

    public void Init(float radius, float height) => GameObject.SetLayerRecursively(layer_TargetingCollider);

    /// <summary>
    /// Gives the unit's pick volume its size: an upright capsule from the feet that pointer rays find. Its layer meets
    /// nothing, so it never blocks a step or touches a trigger.
    /// </summary>
    public void Fit(float radius, float height)
    {
        Coll = GetComponent<CapsuleCollider>().OrNull() ?? GameObject.AddComponent<CapsuleCollider>();
        Coll.Radius = radius;
        Coll.Height = MathF.Max(height, radius * 2);
        Coll.Center = new Vector3(0, Coll.Height / 2, 0);
        GameObject.SetLayerRecursively(layer_TargetingCollider);
    }
}

using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>The pick volume of a unit, on a child object that always stays on the targeting layer.</summary>
public class GameUnitTargetingCollider : Behaviour
{
    public const string ObjectName = "TargetingCollider";

    public CapsuleCollider? Coll { get; set; }

    protected override void Awake() => Transform.LocalPosition = Vector3.Zero;

    protected override void Update()
    {
        if (Coll.OrNull() is not null && GameObject.Layer != layer_TargetingCollider)
            GameObject.SetLayerRecursively(layer_TargetingCollider);
    }

    /// <summary>Callers size the collider themselves.</summary>
    public void Init(GameUnit unit) => GameObject.SetLayerRecursively(layer_TargetingCollider);

    public void Init(float radius, float height) => GameObject.SetLayerRecursively(layer_TargetingCollider);
}

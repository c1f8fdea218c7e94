namespace Aldmere.Engine;

/// <summary>Makes the colliders on and under its object one body, whose trigger reports come to this object.</summary>
/// <remarks>Every body is kinematic and weightless: only its transform moves it.</remarks>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Keeps a character controller on the same object from rising, whatever it is asked to do.</summary>
    public bool FreezeHeight { get; set; }

    protected override void OnEnable() => RegroupColliders();

    protected override void OnDestroy() => RegroupColliders();

    private void RegroupColliders()
    {
        using var colliders = ScratchList<Collider>.Rent();
        GameObject.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
            collider.FindBody();
    }
}

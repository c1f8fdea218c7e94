namespace Aldmere;

/// <summary>Keeps an effect where another object is, and scales its particles.</summary>
public sealed class FollowObject : Behaviour
{
    public ParticleSystem? RootParticle { get; private set; }

    public GameObject? ParentObj { get; private set; }

    public float Value { get; private set; } = 1;

    public void Init(GameObject? pObj, float scale)
    {
        ParentObj = pObj;
        Value = scale;
        Transform.LocalScale = new Vector3(Value);
        RootParticle = FindParticleSystem(Transform);
    }

    /// <summary>The first particle system below an object, depth first in child order; the object itself is not asked.</summary>
    public static ParticleSystem? FindParticleSystem(Transform trans)
    {
        foreach (var child in trans)
        {
            if (child.GetComponent<ParticleSystem>() is { } own)
                return own;

            if (FindParticleSystem(child) is { } below)
                return below;
        }

        return null;
    }

    public void Set(float scale)
    {
        Follow();
        RootParticle.OrNull()?.Scale(scale, includeChildren: true);
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (ParentObj != null)
            Transform.Position = ParentObj.Transform.Position;
    }
}

namespace Aldmere;

/// <summary>Tells its box's owner, once, that the player's hero has stepped onto the box.</summary>
public sealed class RandomBoxCollisionTrigger : Behaviour
{
    /// <summary>Closer than 0.8 units, compared squared.</summary>
    public const float ReachSquared = 0.8f * 0.8f;

    private Action? onContact;

    /// <summary>The contact has been told already.</summary>
    public bool isCollision { get; private set; }

    public void Init(Action callback)
    {
        onContact = callback;
        isCollision = false;
    }

    protected override void Update()
    {
        base.Update();
        if (isCollision || GameUnitManager.LiveAvatar is not { } hero)
            return;

        if (Vector3.DistanceSquared(hero.GetPosition(), Transform.Position) >= ReachSquared)
            return;

        isCollision = true;
        onContact?.Invoke();
    }
}

namespace Aldmere;

/// <summary>
/// A bullet or an item of the dodge game: it flies straight, bounces back into the area at its edges and tells the
/// game when it reaches the player.
/// </summary>
public sealed class DodgeBullet : Behaviour
{
    public const float collisionCheckRadius = 50;

    /// <summary>The game's art is drawn for a wider screen; sizes and speeds scale to the design width.</summary>
    public const float ScreenScale = 1280f / 2340f;

    /// <summary>Squared reach of a plain bullet.</summary>
    public const float BulletSqrRadius = 748.046f;

    /// <summary>Squared reach of an item, 1.44 times a bullet's radius.</summary>
    public const float ItemSqrRadius = 1551.148f;

    /// <summary>How close to zero a heading's component counts as none.</summary>
    private const float SenseEpsilon = 8 * float.Epsilon;

    [NotCloned]
    public DodgeManager? Manager;

    [Bind]
    public GameObject? bullet;

    [Bind]
    public GameObject? bulletClear;

    [Bind]
    public GameObject? bulletSpeedDown;

    [Bind]
    public GameObject? playerSpeedUp;

    [Bind]
    public GameObject? playerLifeAdd;

    [NotCloned]
    public Vector2 Direction;

    [NotCloned]
    public float Speed;

    [NotCloned]
    public DodgeBulletType type;

    // Each bullet keeps its own reach: a reach shared by the class would let plain bullets hit from an item's
    // distance whenever an item had just been spawned.
    [NotCloned]
    public float sqrCollisionCheckRadius;

    protected override void OnEnable() => Direction = DodgeDirection.Draw(-1, 1, -1, 1);

    protected override void Start()
    {
        if (sqrCollisionCheckRadius == 0)
            SetColRadius();
    }

    protected override void OnDisable() => SetType(DodgeBulletType.Bullet);

    public void SetType(DodgeBulletType newType)
    {
        type = newType;
        GameUtility.SetActive(bullet, newType == DodgeBulletType.Bullet);
        GameUtility.SetActive(bulletClear, newType == DodgeBulletType.BulletClear);
        GameUtility.SetActive(bulletSpeedDown, newType == DodgeBulletType.BulletSpeedDown);
        GameUtility.SetActive(playerSpeedUp, newType == DodgeBulletType.PlayerSpeedUp);
        GameUtility.SetActive(playerLifeAdd, newType == DodgeBulletType.PlayerLifeAdd);
        SetColRadius();
    }

    public void SetColRadius() =>
        sqrCollisionCheckRadius = type == DodgeBulletType.Bullet ? BulletSqrRadius : ItemSqrRadius;

    public void Tick(float deltaTime)
    {
        Move(ref deltaTime);
        if (Manager != null && CheckCollision())
            Manager.OnCollisionOccurred(this);
    }

    public void Move(ref float deltaTime)
    {
        var position = Transform.LocalPosition;
        var step = Direction * (deltaTime * Speed);
        position = new Vector3(position.X + step.X, position.Y + step.Y, position.Z);
        Transform.LocalPosition = position;
        var edge = Manager?.EdgeCrossedAt(position) ?? DodgeBoundary.None;
        if (edge != DodgeBoundary.None)
            ChangeDirection(edge);
    }

    public bool CheckCollision()
    {
        if (Manager?.Player is not { } player)
            return false;

        var apart = Transform.LocalPosition - player.Transform.LocalPosition;
        return apart.LengthSquared() <= sqrCollisionCheckRadius;
    }

    /// <summary>Back into the area across the edge, keeping the sense of motion along it.</summary>
    public void ChangeDirection(DodgeBoundary edge)
    {
        Direction = edge switch
        {
            DodgeBoundary.Right => AlongSide(-1, 0),
            DodgeBoundary.Left => AlongSide(0, 1),
            DodgeBoundary.Top => AlongTopOrBottom(-1, 0),
            DodgeBoundary.Bottom => AlongTopOrBottom(0, 1),
            _ => Direction,
        };
    }

    private Vector2 AlongSide(float minX, float maxX)
    {
        var (minY, maxY) = SenseRange(Direction.Y);
        return DodgeDirection.Draw(minX, maxX, minY, maxY);
    }

    private Vector2 AlongTopOrBottom(float minY, float maxY)
    {
        var (minX, maxX) = SenseRange(Direction.X);
        return DodgeDirection.Draw(minX, maxX, minY, maxY);
    }

    private static (float Min, float Max) SenseRange(float along)
    {
        if (MathF.Abs(along) <= SenseEpsilon)
            along = Rng.Value < 0.5f ? -1 : 1;

        return along > 0 ? (0, 1) : (-1, 0);
    }
}

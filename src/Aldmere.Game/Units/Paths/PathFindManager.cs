namespace Aldmere;

/// <summary>
/// The path follower of a character. It never moves by itself: the character's control states decide each frame
/// whether the unit walks along its path or only turns toward it.
/// </summary>
public class PathFindManager : PathFollower
{
    private const float FastTurn = 30;

    public CharUnit? charUnit { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        turningSpeed = FastTurn;
    }

    /// <summary>The control states step the follower; the engine does not.</summary>
    protected override void Update() { }

    public void Init(CharUnit unit) => charUnit = unit;

    public void SetTarget(Transform? target)
    {
        Target = target;
        SearchPath();
    }

    /// <summary>Walks along the path, or with <paramref name="isMove"/> off only turns toward it.</summary>
    public void UpdatePathFind(bool isMove)
    {
        if (!Enabled && charUnit.OrNull() is not null)
            return;

        if (isMove)
        {
            Follow();
            if (charUnit.OrNull() is { } walker)
                walker.SetPosition(walker.GetPosition() with { Y = 0 });

            return;
        }

        if (!CanMove)
            return;

        CalculateVelocity(GetFeetPosition());
        RotateTowards(targetDirection);
    }

    public void SetReFindPathTime(float seconds) => repathRate = seconds;

    /// <summary>The steering point on the floor, sent as the destination while running along a path.</summary>
    public Vector3 GetTargetPoint() => TargetPoint with { Y = 0 };
}

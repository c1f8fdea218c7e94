namespace Aldmere;

public partial class CharUnit
{
    [NotCloned]
    public PathFindManager? PathFind { get; private set; }

    /// <summary>Where the dungeon sends the unit when nothing is left to fight; zero while none is set.</summary>
    [NotCloned]
    public Vector3 TargetPos { get; private set; }

    /// <summary>The marker that the path follower heads for when the unit is sent to a point.</summary>
    [NotCloned]
    public GameObject? TargetObj { get; private set; }

    public void SetDestination(Vector3 pos) => TargetPos = pos;

    /// <summary>Sends the unit's path follower to a point, by way of its own marker.</summary>
    public void SetMovePoint(Vector3 pos)
    {
        if (TargetObj.OrNull() is null)
            TargetObj = PathFindObjectManager.Instance.GetTargetObject(GameObject.Name);

        if (TargetObj.OrNull() is not { } marker)
            return;

        marker.Transform.Position = pos;
        PathFind.OrNull()?.SetTarget(marker.Transform);
    }

    public void DestroyUnit()
    {
        if (TargetObj.OrNull() is { } marker)
            EngineObject.Destroy(marker);

        TargetObj = null;
    }

    public Vector3 FindNextPosition() => TargetPos;

    public Vector3 GetNextPosition() => GetPosition();

    public void CalPath() { }

    public void ResetPathFind() { }

    public Vector3 GetDestPosition() => TargetPos;

    /// <summary>Gives the unit its path follower, bound to it and still until a control state steps it.</summary>
    public PathFindManager InitPathFind()
    {
        PathFind = GetComponent<PathFindManager>().OrNull() ?? GameObject.AddComponent<PathFindManager>();
        PathFind.Init(this);
        return PathFind;
    }

    public void SetEnablePathFind(bool enable)
    {
        if (PathFind.OrNull() is { } follower)
            follower.Enabled = enable;
    }
}

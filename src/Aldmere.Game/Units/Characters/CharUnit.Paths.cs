namespace Aldmere;

public partial class CharUnit
{
    [NotCloned]
    public PathFindManager? PathFind { get; private set; }

    /// <summary>Where the dungeon sends the unit when nothing is left to fight; zero while none is set.</summary>
    [NotCloned]
    public Vector3 TargetPos { get; private set; }

    public void SetDestination(Vector3 pos) => TargetPos = pos;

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

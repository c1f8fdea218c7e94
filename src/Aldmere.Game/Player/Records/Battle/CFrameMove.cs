namespace AldNet;

/// <summary>A scripted movement that is under way.</summary>
public sealed class CFrameMove : ClientRecord
{
    public bool bMove;
    public float remainStartTime;
    public float remainEndTime;
    public float remainMoveDiatance;
    public float move_speed;
    public float rotationY;
    public float totalMoveDiatance;

    [Kept]
    public Vector3 tarPos;
    public eFrameMoveType type;
    public int skillCode;
}

/// <summary>What moves the unit.</summary>
public enum eFrameMoveType
{
    None = 0,
    knockDown = 1,
    knockBack = 2,
    Skill = 3,
}

namespace Aldmere;

// The places on a character where effects, gauges and speech bubbles go.
public partial class CharUnit
{
    private const string RootPoint = "FX_Root";
    private const string HeadPoint = "FX_Head";

    public virtual Vector3 GetPivotPosition() => PointOf(RootPoint);

    public virtual Vector3 GetHeadPosition() => PointOf(HeadPoint);

    public virtual Vector3 GetGaugePosition() => GetHeadPosition();

    public virtual Vector3 GetBubblePosition() => GetHeadPosition();

    public virtual void ResetTagPosition() { }

    /// <summary>Being hit: in a damage reaction and still alive.</summary>
    public virtual bool IsAttacked() => GetCurrentCtrlState() is CharCtrlState_Damage && IsAlive();

    private Vector3 PointOf(string name) => FindTransform(name, false)?.Position ?? Vector3.Zero;
}

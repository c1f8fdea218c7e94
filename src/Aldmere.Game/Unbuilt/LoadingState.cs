/*
 * Loading progress where both ratios pass 1 and completion passes true, so the values agree on a
 * finished load.
 */
namespace Aldmere;

public partial class LoadingState : GameSubState_Base
{
    public float Ratio => Unbuilt.Reached(1f);

    public float TargetRatio => Unbuilt.Reached(1f);

    /// <summary>
    /// Virtual, so a derived state can override it; this version reads no arguments.
    /// </summary>
    public virtual void SetLoadingRatio(float ratio, float speed, ProgressMethod method) => Unbuilt.Reached();

    public virtual bool IsCompleted() => Unbuilt.Reached(true);
}

namespace Aldmere;

public partial class GameUnit
{
    /// <summary>The unit's own frame time: the engine's, scaled by the unit.</summary>
    public virtual float DeltaTime() => Time.DeltaTime * TimeScale;

    public float GetTimeScale() => TimeScale;

    /// <summary>Holds for the current frame only.</summary>
    public void SetTimeScale(float scale) => TimeScale = scale;

    public virtual void UpdateTimeScale() { }

    public virtual void LateUpdateTimeScale() => TimeScale = 1;
}

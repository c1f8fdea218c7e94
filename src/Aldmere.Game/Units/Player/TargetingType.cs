namespace Aldmere;

/// <summary>What the hero's manual target is: nothing, a point on the ground or a unit.</summary>
public enum TargetingType
{
    None = 0,
    Ground = 1,
    AI = 2,
}

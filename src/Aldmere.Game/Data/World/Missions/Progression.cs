namespace Aldmere;

/// <summary>How far a step of a pass or a mission has come.</summary>
public enum Progression
{
    None = 0,
    Disable = 1,
    Open = 2,
    Ing = 3,
    Done = 4,
    Rewarded = 5,
}

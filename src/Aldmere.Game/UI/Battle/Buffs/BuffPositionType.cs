namespace Aldmere;

/// <summary>Where on the battle HUD a unit's buff icons stand.</summary>
public enum BuffPositionType
{
    Player = 0,
    Boss = 1,
    LeftTopPlayer1 = 2,
    LeftTopPlayer2 = 3,
    LeftTopPlayer3 = 4,
}

namespace Aldmere;

/// <summary>What a bullet of the dodge game is: a plain bullet, or one of the four items.</summary>
public enum DodgeBulletType
{
    Bullet = 0,
    BulletClear = 1,
    BulletSpeedDown = 2,
    PlayerSpeedUp = 3,
    PlayerLifeAdd = 4,
}

/// <summary>An edge of the dodge game's area.</summary>
public enum DodgeBoundary
{
    None = 0,
    Right = 1,
    Left = 2,
    Top = 3,
    Bottom = 4,
}

/// <summary>One simulated opponent of a run: its name, its number and the time at which it falls.</summary>
public readonly record struct DodgeStats(string Name, int Index, float LifeTimeSec);

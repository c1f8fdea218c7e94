namespace Aldmere;

/// <summary>How crowded a server is.</summary>
public enum eServerSaturatState
{
    NONE = 0,
    SMOOTHLY = 1,
    CHAOTIC = 2,
    VERYCHAOTIC = 3,
}

/// <summary>Whether a server takes new characters.</summary>
public enum ePossibleCreateCharacter
{
    NONE = 0,
    Possible = 1,
}

/// <summary>Who may enter a server.</summary>
public enum eServerState
{
    Checking = 0,
    InOpen = 1,
    OutOpen = 2,
}

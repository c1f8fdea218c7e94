namespace Aldmere;

/// <summary>The food filters of the trade exchange.</summary>
public enum eFOOD_TYPE
{
    NONE = 0,
    BASIC = 1,
    ELEMENTATK = 2,
    ELEMENTDEF = 3,
}

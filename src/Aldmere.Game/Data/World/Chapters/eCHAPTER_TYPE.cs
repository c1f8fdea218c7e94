namespace Aldmere;

/// <summary>Whether a ghost chases the hero through a chapter.</summary>
public enum eCHAPTER_TYPE
{
    NORMAL = 0,
    GHOST = 1,
}

namespace Aldmere;

/// <summary>Whether a recipe makes a new item or evolves one.</summary>
public enum eCRAFT_TYPE
{
    NONE = 0,
    CRAFT = 1,
    EVOLUTION = 2,
}

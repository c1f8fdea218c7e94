namespace Aldmere;

/// <summary>What happened to an entry of the inventory.</summary>
public enum eDIRTY_TYPE
{
    INSERT = 1,
    UPDATE = 2,
    DELETE = 3,
}

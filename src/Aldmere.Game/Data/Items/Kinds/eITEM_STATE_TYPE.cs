namespace Aldmere;

/// <summary>Whether and when an item binds to its owner.</summary>
public enum eITEM_STATE_TYPE
{
    UNBIND_ITEM = 0,
    BIND_ON_EQUIP_ITEM = 1,
    BIND_ON_ACCOUNT_ITEM = 2,
    BIND_ON_PICKUP_ITEM = 3,
}

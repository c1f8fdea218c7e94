namespace Aldmere;

/// <summary>Whether an item of the bag may still be put into a stall, and why not. Each refusal has its alert.</summary>
public enum eSTALL_ITEM_REGISTER_RESULT
{
    NONE = 0,
    SUCCESS = 1,
    NO_USABLE_SLOT = 2,
    USED_UP_ITEM = 3,
    NO_REGISTERED_TICKET = 4,
}

namespace Aldmere;

/// <summary>The main tabs of the shop.</summary>
public enum eDISPLAY_TAB
{
    None = 0,
    Package = 1,
    TimeLimited = 2,
    Subscription = 3,
    Currency = 4,
    Equip = 5,
    Card = 6,
    Costume = 7,
    Consumable = 8,
    StreetStall = 9,
    Event = 10,
    Test = 9998,
    Hidden = 9999,
}

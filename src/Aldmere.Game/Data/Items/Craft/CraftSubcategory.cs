namespace Aldmere;

/// <summary>The sub-tabs of the crafting screen; the hundreds digit is the main tab.</summary>
public enum CraftSubcategory
{
    None = 0,
    Weapon = 100,
    Head = 200,
    Upper = 201,
    Pants = 202,
    Gloves = 203,
    Boots = 204,
    Necklace = 300,
    Earrings = 301,
    Ring = 302,
    Quarzels = 400,
    Crownites = 401,
    Veltiums = 402,
    Dusktars = 500,
    Calvessas = 501,
    Premiums = 502,
    WeaponCostume = 600,
    EVENT_1 = 601,
    EVENT_2 = 602,
    EVENT_3 = 603,
    EVENT_4 = 604,
    EVENT_5 = 605,
    EVENT_6 = 606,
    EVENT_7 = 607,
    EVENT_8 = 608,
    EVENT_9 = 609,
    EVENT_10 = 610,
}

namespace Aldmere;

/// <summary>Identifies a view.</summary>
public enum eUI_ID
{
    NONE,
    EVENT_BANNER,
    CARD_TAP,
    EQUIP_TAP,
    GUILD_TAP,
    MISSION_TAP,
    QUEST_TAP,
    ADVENTURE,
    CHALLENGE,
    SKILL_TAP,
    SHOP_RECOMMAND,
    SHOP_CARD,
    SHOP_ITEM,
    SHOP_CONSUMABLE,
    SHOP_COSTUME,
    SHOP_MIREL,
    SHOP_RUBY,
    CRAFT,
    MAIL,
    NOTICE,
    LOGIN,
}

/// <summary>Whether a view may exist more than once.</summary>
public enum eInstanceType
{
    ONLY_ONE,
    DUPLICATE,
}

/// <summary>The kinds of image whose bundles a view can wait for.</summary>
[Flags]
public enum eUILoadWaitingType
{
    None = 0,
    Sprite = 1,
    Texture = 2,
}

/// <summary>Which way the screen is held.</summary>
public enum ScreenOrientation
{
    Landscape,
    Portrait,
}

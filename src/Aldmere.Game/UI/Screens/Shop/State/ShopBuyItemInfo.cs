namespace Aldmere;

/// <summary>The entry whose buy popup is open: its name, kind, icon and the icon's address.</summary>
public readonly record struct ShopBuyItemInfo(
    string ProductName,
    eDISPLAY_TAB TabType,
    Texture? Texture,
    string IconUrl
);

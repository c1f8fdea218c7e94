namespace Aldmere;

// What a battle preloads while its scene is prepared, so that its popups and numbers open without a wait.
public partial class DungeonUI_Running
{
    private const string UICategory = nameof(eResourcePathCategoryTypes.UI);
    private const string EffectCategory = "Effect";

    private static readonly string[] PrecachedScreens =
    [
        "/Town/Inventory/InventoryPanel",
        "/Town/Inventory/Windows/FrameItemStorage",
        "/Town/Inventory/Windows/FrameCardEquip",
        "/Town/Inventory/Windows/FrameCardStorage",
        "/Town/Inventory/Windows/FrameCardList",
        "/Town/Skill/SkillPanel",
        "/Common/GameOption/GameOptionPopupPanel",
        "/Town/Shop/ShopPanel",
        "/Common/Chatting/ChatPanel",
        "/Common/ItemPopup/ItemDescriptionPopup",
        "/Common/CardPopup/CardDescriptionPopup",
        "/Common/TalkPanel",
        DungeonUI_Running_Basic.PanelTemplate,
        "/Dungeon/PausePopupPanel",
        "/Town/Main/TownMainPanel",
        "/Common/VictoryPopup/VictoryPanel",
    ];

    private static readonly string[] PrecachedEffects =
    [
        "UI/0_NEW/LastScene/FX_UI_0_NEW_LastScene_defeat1_start",
        "UI/0_NEW/LastScene/FX_UI_0_NEW_LastScene_levelup1_start",
        "UI/0_NEW/LastScene/FX_UI_0_NEW_LastScene_victory1_start",
    ];

    /// <summary>Derived battles add their own templates.</summary>
    public virtual void OnPrecache()
    {
        var precache = PrecacheManager.Instance;
        foreach (var path in PrecachedScreens.Where(path => PrecacheManager.IsShipped(UICategory, path)))
            precache.ReqPreload(UICategory, path);

        foreach (var path in PrecachedEffects.Where(path => PrecacheManager.IsShipped(EffectCategory, path)))
            precache.ReqPreload(EffectCategory, path);

        DamageFontCache();
    }

    /// <summary>
    /// Loads every damage style into the HUD's cache. They are built into the game, so this takes no download and
    /// needs no queue; without a HUD there is nothing to fill.
    /// </summary>
    public static void DamageFontCache()
    {
        if (!GameUIManager.IsValid())
            return;

        foreach (var type in Enum.GetValues<DamageFontType>())
            GameUIManager.Instance!.GetUIFontDamage(type);
    }
}

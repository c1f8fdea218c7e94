/*
 * Holds two fixed tables joined by event name: Ways describes each shortcut kind, and Destinations
 * maps a click event to the action that opens a screen. A GlowStrongPopupSlot reads its way
 * through Of and, when clicked, sends the way's event with the parameters from ClickParamsOf.
 * GlowStrongPopupState looks that event up through DestinationOf, marks the popup as left, removes
 * it and only then runs Go. An event name must therefore be spelled the same in both tables,
 * except for the package's purchase event, which the state handles itself.
 */
namespace Aldmere;

/// <summary>
/// The ways that the grow-stronger popup offers: for each kind of shortcut its texts, its icon, the event that its row
/// raises, and where that event takes the player.
/// </summary>
public static class GlowStrongShortcuts
{
    /// <summary>
    /// Ids below 1 become empty text in the slot, and the slash between factors is then dropped:
    /// the tower's 8604 and None show one text alone.
    /// </summary>
    private const int None = 0;

    /// <summary>One way: the title, description and two growth factors (UI texts, 0 for none), icon and event.</summary>
    public sealed record Way(int Title, int Desc, int Factor1, int Factor2, string Icon, string ClickEvent);

    /// <summary>Where a way's event goes: the screen it opens.</summary>
    public sealed record Destination(Action Go);

    /// <summary>
    /// For a kind missing here, the slot shows empty texts, keeps its last icon and ignores clicks.
    /// Two kinds may share an event, as equipment and potion slots both raise "OnClickGoEquip". A
    /// new way's event needs an entry in Destinations or a case in the state's OnEvent, or the
    /// popup will not react to it. The raid's factors 8602 and 8603 show as two texts with a slash
    /// between them.
    /// </summary>
    private static readonly Dictionary<eSHORTCUTS_TYPE, Way> Ways = new()
    {
        [eSHORTCUTS_TYPE.SCENARIO_SHORTCUT] = new(8609, 8587, 8601, 8602, "icon_tobestr_001", "OnClickGoScenario"),
        [eSHORTCUTS_TYPE.RAID_SHORTCUT] = new(8610, 8588, 8602, 8603, "icon_tobestr_002", "OnClickGoRaid"),
        [eSHORTCUTS_TYPE.PVP_SHORTCUT] = new(8623, 8624, 8606, 8604, "icon_tobestr_006", "OnClickGoPvP"),
        [eSHORTCUTS_TYPE.TOWER_SHORTCUT] = new(8611, 8589, 8604, None, "icon_tobestr_003", "OnClickGoChallengeTower"),
        [eSHORTCUTS_TYPE.DAILY_SHORTCUT] = new(8612, 8590, 8604, 8605, "icon_tobestr_004", "OnClickGoDailyDungeon"),
        [eSHORTCUTS_TYPE.WORLD_BOSS_SHORTCUT] = new(
            8613,
            8591,
            8606,
            8607,
            "icon_tobestr_005",
            "OnClickGoWorldBossDungeon"
        ),
        [eSHORTCUTS_TYPE.EQUIP_SHORTCUT] = new(8614, 8592, 8602, None, "icon_tobestr_007", "OnClickGoEquip"),
        [eSHORTCUTS_TYPE.CARD_SHORTCUT] = new(8615, 8593, 8603, None, "icon_tobestr_008", "OnClickGoCard"),
        [eSHORTCUTS_TYPE.SKILL_SHORTCUT] = new(8616, 8594, 8605, None, "icon_tobestr_009", "OnClickGoSkill"),
        [eSHORTCUTS_TYPE.CARD_GACHA_SHORTCUT] = new(
            8617,
            8595,
            8603,
            None,
            "icon_tobestr_010",
            "OnClickGoCardGachaShop"
        ),
        [eSHORTCUTS_TYPE.ITEM_GACHA_SHORTCUT] = new(
            8618,
            8596,
            8602,
            8604,
            "icon_tobestr_011",
            "OnClickGoItemGachaShop"
        ),
        [eSHORTCUTS_TYPE.POTION_SLOT_SHORTCUT] = new(8619, 8597, 8608, None, "icon_tobestr_012", "OnClickGoEquip"),
        [eSHORTCUTS_TYPE.POTION_BUY_SHORTCUT] = new(8620, 8598, 8608, None, "icon_tobestr_013", "OnClickGoPotionShop"),
        [eSHORTCUTS_TYPE.CRAFT_SHORTCUT] = new(8621, 8599, 8602, None, "icon_tobestr_014", "OnClickGoCraft"),
        [eSHORTCUTS_TYPE.PACKAGE_SHORTCUT] = new(
            8622,
            8600,
            8602,
            8603,
            "icon_tobestr_015",
            "OnClickGlowPackagePurchase"
        ),
    };

    /// <summary>
    /// Each action runs only on a click, so managers and the reserve parameter are read at that
    /// moment and not while the table is built. The state checks this table before its own switch
    /// and returns on a match: a key added here for "OnClickGlowPackagePurchase" would close the
    /// popup and bypass the purchase case.
    /// </summary>
    private static readonly Dictionary<string, Destination> Destinations = new()
    {
        ["OnClickGoScenario"] = new(() =>
            UIStateManager.SendEventMessage("OpenChaptermap", UIManager.Instance.GetReserveStateParam)
        ),
        ["OnClickGoRaid"] = Challenge(typeof(RaidMainState)),
        ["OnClickGoPvP"] = Challenge(typeof(PvPLobbyState)),
        ["OnClickGoChallengeTower"] = Challenge(typeof(ChallengeTowerMainState)),
        ["OnClickGoDailyDungeon"] = Challenge(typeof(DailyDungeonPanelState)),
        ["OnClickGoWorldBossDungeon"] = Challenge(typeof(WorldBossPanelState)),
        ["OnClickGoEquip"] = Inventory(InvenPanelManager.TapState.ItemEquip),
        ["OnClickGoCard"] = Inventory(InvenPanelManager.TapState.CardEquip),
        ["OnClickGoSkill"] = new(() => UIStateManager.SendEventMessage("OpenSkillPanel")),
        ["OnClickGoCraft"] = new(() => UIStateManager.SendEventMessage("OpenCraftPanel")),
        ["OnClickGoCardGachaShop"] = new(() => ShopStateManager.Instance.OpenShopCard()),
        ["OnClickGoItemGachaShop"] = new(() => ShopStateManager.Instance.OpenShopEquipItem()),
        ["OnClickGoPotionShop"] = new(() => ShopStateManager.Instance.OpenShopConsumable()),
    };

    /// <summary>The way of a shortcut kind; none for the kinds that this popup shows without texts.</summary>
    public static Way? Of(eSHORTCUTS_TYPE type) => Ways.GetValueOrDefault(type);

    /// <summary>Where a way's click event leads; none for any other event.</summary>
    public static Destination? DestinationOf(string message) => Destinations.GetValueOrDefault(message);

    /// <summary>The parameters that a row's click sends with its event.</summary>
    public static object?[] ClickParamsOf(eSHORTCUTS_TYPE type) =>
        type switch
        {
            eSHORTCUTS_TYPE.EQUIP_SHORTCUT or eSHORTCUTS_TYPE.POTION_SLOT_SHORTCUT =>
            [
                InvenPanelManager.TapState.ItemEquip,
            ],
            eSHORTCUTS_TYPE.CARD_SHORTCUT => [InvenPanelManager.TapState.CardEquip],
            _ => [],
        };

    /// <summary>
    /// The five challenge screens share one event and differ only in the state type sent with it;
    /// that type is captured when the table is built, and the event is sent on the click.
    /// </summary>
    private static Destination Challenge(Type screen) =>
        new(() => UIStateManager.SendEventMessage("OpenChallengMapPopup", screen));

    /// <summary>
    /// The tab is fixed here because the state finds a destination by event name alone.
    /// ClickParamsOf sends the same tab with the click, so a change of tab has to be made in both
    /// places to keep them equal.
    /// </summary>
    private static Destination Inventory(InvenPanelManager.TapState tab) =>
        new(() => UIStateManager.SendEventMessage("OpenInventory", tab));
}

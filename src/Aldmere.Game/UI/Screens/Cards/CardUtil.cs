/*
 * Answers lookups from three fixed tables keyed by element, rarity and kind. The rows hold sprite
 * names and text ids, and an id becomes text through ToText on each call. A key outside its table
 * throws nothing: strings come back empty, elements as NONE and the rarity colour as grey.
 */
namespace Aldmere;

/// <summary>The sprites, texts and colours of a card's element, rarity and kind, and which elements beat which.</summary>
public static class CardUtil
{
    private const string SmallFrame = "box_card_001_b";
    private const string LargeFrame = "box_card_001_a";

    /// <summary>
    /// Stands above Rarities because static fields are initialised from top to bottom; below it,
    /// the NORMAL row would copy an unset colour. It is also the fallback of GetCardRarityColor.
    /// </summary>
    private static readonly Color Grey = Color.FromBytes(122, 122, 122);

    /// <summary>
    /// The last two columns mirror each other and must change together: FIRE has WATER as its
    /// weakness, so WATER has FIRE as its strength. Water beats fire, fire beats ground, ground
    /// beats wind and wind beats water.
    /// </summary>
    private static readonly Dictionary<
        eELEMENT,
        (string Sprite, int Name, eELEMENT Weakness, eELEMENT Strength)
    > Elements = new()
    {
        [eELEMENT.FIRE] = ("icon_type_fire_001", 50078, eELEMENT.WATER, eELEMENT.GROUND),
        [eELEMENT.WATER] = ("icon_type_water_001", 50079, eELEMENT.WIND, eELEMENT.FIRE),
        [eELEMENT.GROUND] = ("icon_type_ground_001", 50080, eELEMENT.FIRE, eELEMENT.WIND),
        [eELEMENT.WIND] = ("icon_type_wind_001", 50081, eELEMENT.GROUND, eELEMENT.WATER),
    };

    private static readonly Dictionary<eRARITY, (string Sprite, int Text, Color Color)> Rarities = new()
    {
        [eRARITY.NORMAL] = ("icon_class_n_badge", 13002, Grey),
        [eRARITY.RARE] = ("icon_class_r_badge", 13003, Color.FromBytes(60, 138, 20)),
        [eRARITY.SUPER_RARE] = ("icon_class_sr_badge", 13004, Color.FromBytes(19, 54, 184)),
        [eRARITY.SUPER_SPECIAL_RARE] = ("icon_class_ssr_badge", 13005, Color.FromBytes(149, 15, 157)),
        [eRARITY.ULTRA_RARE] = ("icon_class_ur_badge", 13006, Color.FromBytes(173, 16, 16)),
        [eRARITY.EPIC] = ("icon_class_ep_badge", 13007, Color.FromBytes(227, 175, 36)),
    };

    private static readonly Dictionary<eCARD_TYPE, (string Sprite, int Name)> Kinds = new()
    {
        [eCARD_TYPE.WEAPON_CARD] = ("icon_card_atk", 7701),
        [eCARD_TYPE.ARMOR_CARD] = ("icon_card_def", 7702),
        [eCARD_TYPE.COSTUM_CARD] = ("", 7703),
    };

    public static string GetCardElementSpriteName(eELEMENT elementType) =>
        Elements.TryGetValue(elementType, out var element) ? element.Sprite : "";

    public static string GetCardElementName(eELEMENT elementType) =>
        Elements.TryGetValue(elementType, out var element) ? element.Name.ToText(eSTRING_TYPE.UI) : "";

    /// <summary>
    /// The element that beats the given one: GROUND gives FIRE.
    /// </summary>
    public static eELEMENT GetWeaknessElement(eELEMENT element) =>
        Elements.TryGetValue(element, out var row) ? row.Weakness : eELEMENT.NONE;

    /// <summary>
    /// The element that the given one beats: GROUND gives WIND.
    /// </summary>
    public static eELEMENT GetStrengthElement(eELEMENT element) =>
        Elements.TryGetValue(element, out var row) ? row.Strength : eELEMENT.NONE;

    public static string GetCardRaritySpriteName(eRARITY rarity) =>
        Rarities.TryGetValue(rarity, out var row) ? row.Sprite : "";

    public static string GetCardRarityText(eRARITY rarity) =>
        Rarities.TryGetValue(rarity, out var row) ? row.Text.ToText(eSTRING_TYPE.UI) : "";

    /// <summary>
    /// NORMAL and a rarity outside the table give the same grey, so the colour alone does not tell
    /// them apart.
    /// </summary>
    public static Color GetCardRarityColor(eRARITY rarity) =>
        Rarities.TryGetValue(rarity, out var row) ? row.Color : Grey;

    /// <summary>
    /// Album slots pass true and get the frame ending in _b.
    /// </summary>
    public static string GetCardFrameSpriteName(bool isSmallSlot) => isSmallSlot ? SmallFrame : LargeFrame;

    public static string GetCardBattleSpriteName(eCARD_TYPE cardType) =>
        Kinds.TryGetValue(cardType, out var kind) ? kind.Sprite : "";

    public static string GetCardBattleName(eCARD_TYPE cardType) =>
        Kinds.TryGetValue(cardType, out var kind) ? kind.Name.ToText(eSTRING_TYPE.UI) : "";
}

/*
 * Shows one ability as an optional icon, a title and a value. Init hides all three for a null
 * ability and otherwise has SetStat fill them, with the icon visible only when the option's name
 * contains an element word. The set block of InvenEquipCardStatPopup bypasses this and writes the
 * two labels directly.
 */
namespace Aldmere;

/// <summary>One ability line of a socketed card or of a card set: the element's icon for an element ability, its name and its amount.</summary>
public sealed class InvenEquipCardStatPopupStat : Behaviour
{
    /// <summary>The element icons, in the order in which an ability's name is matched against them.</summary>
    private static readonly (string Element, string Sprite)[] ElementIcons =
    [
        ("FIRE", "card_icon_fire_002"),
        ("WATER", "card_icon_water_002"),
        ("GROUND", "card_icon_ground_002"),
        ("WIND", "card_icon_wind_002"),
    ];

    [Bind]
    public Sprite? SprIcon;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblValue;

    public void Init(AbilityValue? ability)
    {
        if (ability is null)
            DisableStat();
        else
            SetStat(ability);
    }

    public void SetStat(AbilityValue ability)
    {
        GameUtility.SetActive(SprIcon?.GameObject, IsAttributeStat(ability));
        SetAttributeSprite(ability);
        if (LblTitle is not null)
        {
            LblTitle.Text = ability.OptionTitle;
            LblTitle.GameObject.SetActive(true);
        }

        if (LblValue is not null)
        {
            LblValue.Text = ability.OptionValueStr;
            LblValue.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Only hides the objects; the old texts and sprite stay until SetStat overwrites them.
    /// </summary>
    public void DisableStat()
    {
        GameUtility.SetActive(SprIcon?.GameObject, false);
        GameUtility.SetActive(LblTitle?.GameObject, false);
        GameUtility.SetActive(LblValue?.GameObject, false);
    }

    /// <summary>
    /// Keep these four in step with ElementIcons: an element added only here would show the icon
    /// with its previous sprite, one added only there would stay hidden.
    /// </summary>
    public static bool IsAttributeStat(AbilityValue ability) =>
        IsFire(ability) || IsWater(ability) || IsGround(ability) || IsWind(ability);

    public static bool IsFire(AbilityValue ability) => IsOf(ability, "FIRE");

    public static bool IsWater(AbilityValue ability) => IsOf(ability, "WATER");

    public static bool IsGround(AbilityValue ability) => IsOf(ability, "GROUND");

    public static bool IsWind(AbilityValue ability) => IsOf(ability, "WIND");

    /// <summary>
    /// The first match wins; without one the previous sprite name stays, and SetStat has already
    /// hidden the icon.
    /// </summary>
    public void SetAttributeSprite(AbilityValue ability)
    {
        if (SprIcon is null)
            return;

        foreach (var (element, sprite) in ElementIcons)
        {
            if (!IsOf(ability, element))
                continue;

            SprIcon.SpriteName = sprite;
            return;
        }
    }

    /// <summary>
    /// Matches a substring in any case, so a name such as "FireAttack" would count as FIRE.
    /// </summary>
    private static bool IsOf(AbilityValue ability, string element) =>
        ability.Option.ToString().Contains(element, StringComparison.OrdinalIgnoreCase);
}

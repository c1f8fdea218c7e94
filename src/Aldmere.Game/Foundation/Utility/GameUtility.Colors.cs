/*
 * Turns channel values on a 0 to 255 scale into engine colours, and maps interface colour names to
 * such values. The named lookup and the two fixed colours go through the four-channel GetColor,
 * which does the scaling, and GetColorString formats the lookup's result as hex text.
 */
namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>
    /// Both the divisor and the default alpha, so a colour given without alpha gets 255 / 255 = 1
    /// and is opaque.
    /// </summary>
    private const float FullChannel = 255;

    /// <summary>
    /// Green and Red are separate from eUICOLOR.GREEN and eUICOLOR.RED, which the switch below maps
    /// to other shades; changing one pair leaves the other as it is.
    /// </summary>
    public static readonly Color Green = GetColor(11, 133, 37);
    public static readonly Color Red = GetColor(233, 36, 36);

    /// <summary>A colour from channels that run to 255.</summary>
    public static Color GetColor(float r, float g, float b, float a = FullChannel) =>
        new(r / FullChannel, g / FullChannel, b / FullChannel, a / FullChannel);

    /// <summary>
    /// Names joined by "or" share one shade, so editing such an arm recolours them together. A
    /// value without an arm gets opaque white instead of an exception, so a new member shows as
    /// white until it has its own arm. Only the TRANSPARENT_WHITE arm passes an alpha: 127.5 / 255
    /// = 0.5, half transparent.
    /// </summary>
    public static Color GetColor(eUICOLOR color) =>
        color switch
        {
            eUICOLOR.LIGHTWHITE or eUICOLOR.PopupTitleText => GetColor(240, 248, 255),
            eUICOLOR.BLACK => GetColor(0, 0, 0),
            eUICOLOR.RED or eUICOLOR.AlertText => GetColor(230, 69, 95),
            eUICOLOR.YELLOW or eUICOLOR.EmphasizeYellowText => GetColor(255, 242, 65),
            eUICOLOR.HEAVYYELLOW or eUICOLOR.ImportantOutline => GetColor(255, 183, 11),
            eUICOLOR.GREEN or eUICOLOR.IncrementText => GetColor(98, 255, 133),
            eUICOLOR.LIGHTBLUE or eUICOLOR.TrivialText => GetColor(203, 215, 255),
            eUICOLOR.BLUE or eUICOLOR.EmphasizeBlueText => GetColor(115, 219, 255),
            eUICOLOR.HEAVYBLUE or eUICOLOR.GlowOutline or eUICOLOR.EasyOutline => GetColor(49, 149, 242),
            eUICOLOR.SKY or eUICOLOR.GradientTextBottom => GetColor(149, 221, 255),
            eUICOLOR.INDIGO => GetColor(2, 10, 27),
            eUICOLOR.TRANSPARENT_WHITE or eUICOLOR.InactiveText => GetColor(255, 255, 255, 127.5f),
            eUICOLOR.PULPLE => GetColor(296, 80, 93),
            eUICOLOR.GRAY => GetColor(174, 174, 174),
            eUICOLOR.NormalOutline => GetColor(173, 28, 233),
            eUICOLOR.KnightsSlotSwordMan_front => GetColor(215, 220, 255),
            eUICOLOR.KnightsSlotSwordMan_back => GetColor(0, 105, 255),
            eUICOLOR.KnightsSlotThief_front => GetColor(215, 255, 215),
            eUICOLOR.KnightsSlotThief_back => GetColor(30, 255, 0),
            eUICOLOR.KnightsSlotMagician_front => GetColor(247, 215, 255),
            eUICOLOR.KnightsSlotMagician_back => GetColor(203, 0, 255),
            eUICOLOR.KnightsSlotMerchant_front => GetColor(255, 215, 217),
            eUICOLOR.KnightsSlotMerchant_back => GetColor(255, 0, 11),
            eUICOLOR.ITEMSLOTBG_NORMAL => GetColor(76, 73, 73),
            eUICOLOR.ITEMSLOTBG_RARE => GetColor(36, 94, 7),
            eUICOLOR.ITEMSLOTBG_SUPER_RARE => GetColor(7, 30, 106),
            eUICOLOR.ITEMSLOTBG_SUPER_SPECIAL_RARE => GetColor(126, 42, 117),
            eUICOLOR.ITEMSLOTBG_ULTRA_RARE => GetColor(172, 45, 69),
            eUICOLOR.ITEMSLOTBG_EPIC => GetColor(191, 139, 64),
            eUICOLOR.SystemMSG => GetColor(0, 217, 71),
            _ => GetColor(255, 255, 255),
        };

    /// <summary>The colour as RRGGBB, for a label's markup.</summary>
    public static string GetColorString(eUICOLOR color) => GetColor(color).ToHex();
}

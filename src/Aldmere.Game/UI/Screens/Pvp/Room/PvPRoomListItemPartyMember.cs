/*
 * Shows one hero's level and class icon in a room row, or hides both. Init writes the level at
 * once and requests the icon with SetIcon as callback, so the texture may also be set later.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>One member of a waiting room's row: its class icon and its level, shown or hidden together.</summary>
public sealed class PvPRoomListItemPartyMember : Behaviour
{
    private const string Level = "Lv. {0}";
    private const eREQUIREMENT_CLASS ChosenLater = (eREQUIREMENT_CLASS)100;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public Label? LblLevel;

    public void Init(bool isEnable, CPvP3_WaitingRoomHero? hero)
    {
        // Both conditions must hold: an enabled slot with a null hero is hidden too.
        var isShown = isEnable && hero is not null;
        GameUtility.SetActive(TexIcon?.GameObject, isShown);
        GameUtility.SetActive(LblLevel?.GameObject, isShown);
        if (!isShown || hero is null)
            return;

        LblLevel?.Text = string.Format(CultureInfo.InvariantCulture, Level, hero.m_level);
        // The level is already written by now; a class of NONE or 100 only skips the icon lookup.
        if (hero.m_template_id is eREQUIREMENT_CLASS.NONE or ChosenLater || TexIcon == null)
            return;

        var icon = IconTextureManager.GetClassTextureName(hero.m_template_id);
        TexIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, icon, SetIcon);
    }

    private void SetIcon(Texture2D texture) => TexIcon?.Texture = texture;
}

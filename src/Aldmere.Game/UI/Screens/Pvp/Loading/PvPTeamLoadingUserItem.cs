using System.Globalization;

namespace Aldmere;

/// <summary>
/// One hero's card on a team match's loading screen: class, level, name and guild, with no details to open. A card
/// without a hero is hidden.
/// </summary>
public sealed class PvPTeamLoadingUserItem : PvPMatchingRecordPopupUserItem
{
    private const string LevelAndName = "Lv.{0} {1}";
    private const eREQUIREMENT_CLASS ChosenLater = (eREQUIREMENT_CLASS)100;

    public void Init(AldNet.CBattleHeroInfo? info)
    {
        if (info is not { m_index: not 0 } hero)
        {
            SetActive(false);
            return;
        }

        SetActive(true);
        var shown = hero.m_templateID is eREQUIREMENT_CLASS.NONE or ChosenLater
            ? (eREQUIREMENT_CLASS)hero.m_lastHeroClass
            : hero.m_templateID;
        SetClass(shown);
        SetName(hero.m_level, hero.m_name);
        if (hero.m_shortGuildInfo is { m_guildID: > 0 } guild)
            SetGuild(true, guild.m_emblem_rank_id, guild.m_guildName, guild.m_guildGradeName);
        else
            SetGuild(false, 0, "", "");

        SetActiveDetailBtn(false);
        SetActiveEscape(false);
    }

    /// <summary>The level in its own label when the card has one, else before the name.</summary>
    public override void SetName(int level, string charName)
    {
        if (LblLv is { } levelLabel)
        {
            levelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
            LblName?.Text = Markup.Escape(charName);
            return;
        }

        LblName?.Text = Markup.Escape(string.Format(CultureInfo.InvariantCulture, LevelAndName, level, charName));
    }
}

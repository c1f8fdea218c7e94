/*
 * Fills one row from a CBattleHeroInfo or blanks it when there is none. Init picks the class to
 * show, asks IconTextureManager for its icon, writes the texts and switches the guild sprite on or
 * off. SetJob is handed to that icon request as its callback, so the picture may be set again
 * after Init has returned.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// A short line of one member of a team result: class icon, level and name, score, and guild with the member's
/// position in it.
/// </summary>
public sealed class PvPTeamResultMember : Behaviour
{
    private const int ScoreLine = 66026;
    private const int NoGuildLine = 66088;
    private const string LevelAndName = "Lv.{0} {1}";
    private const string NoSprite = " ";
    private const eREQUIREMENT_CLASS ChosenLater = (eREQUIREMENT_CLASS)100;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Sprite? SprGuild;

    [Bind]
    public Label? LblGuild;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblScore;

    public void Init(AldNet.CBattleHeroInfo? info)
    {
        if (info is null)
        {
            Clear();
            return;
        }

        // A template of NONE or 100 names no class to draw, so m_lastHeroClass is cast and used
        // instead: template 100 with a last class of 3 gives class value 3.
        var heroClass = info.m_templateID is eREQUIREMENT_CLASS.NONE or ChosenLater
            ? (eREQUIREMENT_CLASS)info.m_lastHeroClass
            : info.m_templateID;
        if (TexJob != null)
        {
            var icon = IconTextureManager.GetClassTextureName(heroClass);
            TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, icon, SetJob);
            TexJob.MakePixelPerfect();
        }

        LblName?.Text = Markup.Escape(
            string.Format(CultureInfo.InvariantCulture, LevelAndName, info.m_level, info.m_name)
        );
        var score = VData.Instance.PvP.GetScore(info.m_index).ToString("n0", CultureInfo.InvariantCulture);
        LblScore?.Text = string.Format(CultureInfo.InvariantCulture, ScoreLine.ToText(eSTRING_TYPE.UI), score);
        // The pattern fails for a null guild as well as for an id of 0 or less, so both take the
        // no-guild branch.
        if (info.m_shortGuildInfo is { m_guildID: > 0 } guild)
        {
            GameUtility.SetActive(SprGuild?.GameObject, true);
            GuildStateManager.SetPositionImg(SprGuild, GuildStateManager.GetPositionFromSeverGrade(guild.m_guildGrade));
            LblGuild?.Text = Markup.Escape(guild.m_guildName);
        }
        else
        {
            GameUtility.SetActive(SprGuild?.GameObject, false);
            LblGuild?.Text = NoGuildLine.ToText(eSTRING_TYPE.UI);
        }
    }

    public void Clear()
    {
        TexJob?.Texture = null;
        SprGuild?.SpriteName = NoSprite;
        LblGuild?.Text = "";
        LblName?.Text = "";
        LblScore?.Text = "";
    }

    /// <summary>
    /// Sizes the picture again because the texture given here may differ from the one Init sized it
    /// to.
    /// </summary>
    private void SetJob(Texture2D texture)
    {
        if (TexJob == null)
            return;

        TexJob.Texture = texture;
        TexJob.MakePixelPerfect();
    }
}

/*
 * Fills one ranking row from a CPvpRanking and keeps that record, so that a later click can
 * request the same hero's information. OnEnter does the whole fill and may run again with another
 * record, because it sets the visibility of both the medal and the rank number each time.
 * ScoreText depends only on the two counts and the text table.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>A row of the ranking: class, rank (the first three with a medal), level and name, points and record.</summary>
public sealed class PvPLobbyRankListItem : Behaviour
{
    private const int MedalRanks = 3;
    private const string MedalSprite = "icon_ranking_00";
    private const int LevelText = 1232;
    private const int PointText = 66026;
    private const int RecordText = 66027;
    private const string Counted = "n0";

    [Bind]
    public Picture? TextureJobIcon;

    [Bind]
    public Label? LabelJob;

    [Bind]
    public Sprite? SpriteRank;

    [Bind]
    public Label? LabelRank;

    [Bind]
    public Label? LabelLv;

    [Bind]
    public Label? LabelName;

    [Bind]
    public Label? LabelPoint;

    [Bind]
    public Label? LabelScore;

    public CPvpRanking? RankingData { get; private set; }

    public void OnEnter(CPvpRanking row)
    {
        RankingData = row;
        var heroClass = (eREQUIREMENT_CLASS)row.m_templateID;
        if (TextureJobIcon != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(heroClass);
            // The result is assigned at once, and SetJob goes along as the callback that assigns
            // the texture it is handed.
            TextureJobIcon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJob);
        }

        LabelJob?.Text = heroClass.ToClassName();
        // Rank 3 still gets a medal, the sprite "icon_ranking_003"; rank 4 shows the plain number
        // instead.
        var isMedal = row.m_rank <= MedalRanks;
        GameUtility.SetActive(LabelRank, !isMedal);
        GameUtility.SetActive(SpriteRank, isMedal);
        if (isMedal)
            SpriteRank?.SpriteName = MedalSprite + row.m_rank.ToString(CultureInfo.InvariantCulture);
        else
            LabelRank?.Text = row.m_rank.ToString(CultureInfo.InvariantCulture);

        LabelLv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), row.m_level);
        LabelName?.Text = row.m_name;
        LabelPoint?.Text = string.Format(
            PointText.ToText(eSTRING_TYPE.UI),
            row.m_pvp_point.ToString(Counted, CultureInfo.InvariantCulture)
        );
        LabelScore?.Text = ScoreText(row.m_win, row.m_lose);
    }

    /// <summary>"1 win 2 losses" and under it the share won, rounded down: 33 %.</summary>
    public static string ScoreText(int win, int lose)
    {
        var record = string.Format(
            RecordText.ToText(eSTRING_TYPE.UI),
            win.ToString(Counted, CultureInfo.InvariantCulture),
            lose.ToString(Counted, CultureInfo.InvariantCulture)
        );
        // Multiplying before the integer division keeps the share: 2 wins and 1 loss give 200 / 3
        // = 66. With no matches the rate is 0, which avoids dividing by zero.
        var rate = win + lose == 0 ? 0 : win * 100 / (win + lose);
        return record + string.Format(CultureInfo.InvariantCulture, "\n({0}%)", rate);
    }

    public void OnInformationClick()
    {
        // The pattern fails both before OnEnter has set a record and for a negative hero index, so
        // such a click sends nothing.
        if (RankingData is { m_heroIndex: >= 0 } row)
            NetworkManager.Instance.RequestOtherCharacterInfo((int)row.m_heroIndex).WrapNetworkErrors();
    }

    private void SetJob(Texture2D texture) => TextureJobIcon?.Texture = texture;
}

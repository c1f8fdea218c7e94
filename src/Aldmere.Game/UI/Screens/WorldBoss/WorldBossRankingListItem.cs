/*
 * Fills one row of the standings from a hero's record and the rank its caller supplies. Init keeps
 * the hero's index, and a click sends it in a message that the lobby state answers by requesting
 * that hero's information.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>One row of the season's standings: rank, class, level and name, and the season's points.</summary>
public sealed class WorldBossRankingListItem : Behaviour
{
    private const int LevelText = 1232;

    [Bind]
    public Sprite? spr_rank;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? lbl_JobName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblPoint;

    /// <summary>
    /// Zero when the row was last given no data.
    /// </summary>
    public long HeroIndex { get; private set; }

    public void Init(CWorldBossRankInfo? data, int rank)
    {
        if (data is null)
        {
            HeroIndex = 0;
            return;
        }

        HeroIndex = data.heroIndex;
        LblLevel?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), data.heroLevel);
        LblName?.Text = data.heroName;
        // Drawn through the panel's ShowRank, so a change there also reaches these rows.
        if (LblRank != null)
            WorldBossPanel.ShowRank(rank, LblRank, spr_rank);

        LblPoint?.Text = data.totalPoint.ToStringWithComma();
        if (TexJob != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(data.Class);
            TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJob);
        }

        lbl_JobName?.Text = data.Class.ToClassName();
    }

    /// <summary>
    /// The index travels as a long, and the receiver reads it with Param&lt;long&gt;.
    /// </summary>
    public void OnClickDetailUserInfo() =>
        UIStateManager.SendEventMessage("OnClickWorldBossRankingUserInfo", HeroIndex);

    private void SetJob(Texture2D texture)
    {
        // A load that brings no texture keeps the picture that Init assigned.
        if (TexJob != null && texture != null)
            TexJob.Texture = texture;
    }
}

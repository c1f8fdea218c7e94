using System.Globalization;

namespace Aldmere;

/// <summary>
/// A hero on the result screen: the player with the duel points it earned, or a team mate; its name, level and
/// class, its score and its plate. A drag turns it.
/// </summary>
public sealed class PvPResultCharItem : PvPLoadingCharItem
{
    private const string NoScore = "-";

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? LblJob;

    [Bind]
    public Label? LblKillPoint;

    [Bind]
    public Label? LblRankPoint;

    protected override string UnitObjectName => "PvPResultPlayer";

    /// <summary>The player, with the points earned: the new experience less what the hero held before.</summary>
    public void InitAvatar(CPvpResultPlayer result)
    {
        InitAvatar();
        if (Actor is null)
            return;

        var earned = Math.Max(0, result.m_pvp_exp - Actor.PvPExp);
        InitEarnPointLabel(Actor.index, earned);
        if (VData.Instance.PvP.Mode is ePVP_MODE_TYPE.INDIVIDUAL_GAME or ePVP_MODE_TYPE.TEAM_GAME)
        {
            Actor.PvPGrade = result.m_pvp_grade;
            Actor.PvPExp = result.m_pvp_exp;
        }

        var record = VData.Instance.PvP.MyPvPInfo?.m_record_curr;
        NameTagCtrl?.Init(Actor, record?.m_win ?? 0, record?.m_loose ?? 0);
        ShowClass(Actor.pClass);
    }

    /// <summary>A team mate: its hero from the match's record, its class, its score, and no record on its plate.</summary>
    public void Init(int index, AldNet.CBattleHeroInfo data)
    {
        Stand(index, data);
        if (Actor is null)
            return;

        ShowPlate(0, 0);
        InitEarnPointLabel(data.m_index, 0);
        ShowClass(Actor.pClass);
    }

    public void InitEarnPointLabel(long heroIndex, int earnPoint)
    {
        var score = VData.Instance.PvP.GetScore(heroIndex);
        LblKillPoint?.Text = score < 1 ? NoScore : score.ToString("n0", CultureInfo.InvariantCulture);
        var isOwn = heroIndex == VData.Instance.UserData.HeroIndex;
        LblRankPoint?.Text = isOwn ? "+" + earnPoint.ToString(CultureInfo.InvariantCulture) : "";
    }

    private void ShowClass(eREQUIREMENT_CLASS heroClass)
    {
        LblJob?.Text = heroClass.ToClassName();
        if (TexJob == null)
            return;

        var profile = IconTextureManager.GetProfileTextureName(heroClass);
        TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJob);
    }

    private void SetJob(Texture2D texture) => TexJob?.Texture = texture;
}

/*
 * Fills one ranking row from a CRankInfo. Init sends the row down one of two paths by its first
 * rank: FillRanked shows places, points and rewards, FillUnranked shows the marks for their
 * absence, and both use FillIdentity for the name part. Each path also switches off what the other
 * shows, so a row can be filled again with different data. RenewalMintPowerReward changes a reward
 * slot using the stored data, so it has to run after Init, and a later ranked Init overwrites its
 * result.
 */
namespace Aldmere;

/// <summary>
/// One row of a ranking board: the place (a medal for the first three), the hero or the knights order, the points and
/// the rewards of the place. A row without a place shows its no-rank marks instead. Any widget may be left out of a
/// template.
/// </summary>
public partial class RankingListItem : Behaviour
{
    /// <summary>
    /// These two values go to the sprite as they are, so their spelling has to match the sprite
    /// names.
    /// </summary>
    public const string SPRTIE_NAME_VALHALLA = "valhalla";
    public const string SPRTIE_NAME_HELHEIM = "helhime";

    /// <summary>
    /// The place is appended as a digit: place 2 gives icon_ranking_002. The numbering works only
    /// up to MedalPlaces; later places are written as text.
    /// </summary>
    private const string MedalPrefix = "icon_ranking_00";
    private const int LevelText = 100001232;
    /// <summary>
    /// Marks a missing first rank and decides the whole row. The second rank is tested apart from
    /// it, and any value below 1 counts as missing there.
    /// </summary>
    private const int Unranked = -1;
    private const int MedalPlaces = 3;

    /// <summary>
    /// Holds the last info that Init accepted; a null passed to Init leaves both this and the
    /// widgets as they were.
    /// </summary>
    public CRankInfo? data;

    /// <summary>
    /// The medal and the number label stand for the same place, and filling a held place shows one
    /// and hides the other.
    /// </summary>
    [Bind]
    public Sprite? SprRank1;

    [Bind]
    public Label? LblRank1;

    [Bind]
    public Sprite? SprRank2;

    [Bind]
    public Label? LblRank2;

    [Bind]
    public GameObject? GoCharacter;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? LblJobName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public Sprite? SprCamp;

    [Bind]
    public GameObject? GoAccount;

    [Bind]
    public Label? LblKnightsName;

    [Bind]
    public GameObject? GoNoRank1;

    [Bind]
    public GameObject? GoNoRank2;

    [Bind]
    public GameObject? GoNoProfile;

    [Bind]
    public GameObject? GoNoPoint;

    [Bind]
    public Label? LblPoint;

    /// <summary>
    /// Slot i shows reward i, so the order of this list is the order of the rewards on screen.
    /// </summary>
    [Bind]
    public List<IconSlot>? rewards;

    public void Init(CRankInfo? info)
    {
        if (info is null)
            return;

        data = info;
        if (info.rank1 == Unranked)
            FillUnranked(info);
        else
            FillRanked(info);
    }

    private void FillUnranked(CRankInfo info)
    {
        ShowNoRank(SprRank1, LblRank1, GoNoRank1);
        ShowNoRank(SprRank2, LblRank2, GoNoRank2);
        GameUtility.SetActive(LblPoint, false);
        GameUtility.SetActive(GoNoPoint, true);
        HideRewards();
        // The empty profile needs both a missing name and a template that has its mark. Without
        // the mark the row falls through to FillIdentity, even with no name to show.
        if (string.IsNullOrEmpty(info.heroName) && GoNoProfile != null)
        {
            GameUtility.SetActive(GoCharacter, false);
            GameUtility.SetActive(GoAccount, false);
            GoNoProfile.SetActive(true);
            return;
        }

        GameUtility.SetActive(GoNoProfile, false);
        FillIdentity(info);
    }

    private void FillRanked(CRankInfo info)
    {
        GameUtility.SetActive(GoNoRank1, false);
        GameUtility.SetActive(GoNoRank2, false);
        GameUtility.SetActive(GoNoProfile, false);
        GameUtility.SetActive(GoNoPoint, false);
        FillIdentity(info);
        FillFirstPlace(info.rank1);
        FillSecondPlace(info.rank2);
        if (LblPoint != null)
        {
            LblPoint.GameObject.SetActive(true);
            LblPoint.Text = GameUtility.GetCommaThreeDigits(info.totalPoint);
        }

        // A missing reward list becomes an empty one, which hides each slot instead of leaving the
        // last row's rewards on screen.
        FillRewards(info.rewardDatas ?? []);
    }

    private void FillIdentity(CRankInfo info)
    {
        // On an account row heroName carries the name of the knights order, and the level, job and
        // camp widgets are skipped because their parent group is hidden.
        var isAccount = info.levelType == eRANK_LEVEL_TYPE.ACCOUNT;
        GameUtility.SetActive(GoCharacter, !isAccount);
        GameUtility.SetActive(GoAccount, isAccount);
        if (isAccount)
        {
            LblKnightsName?.Text = info.heroName;
            return;
        }

        LblLevel?.Text = string.Format(LevelText.ToText(eSTRING_TYPE.NONE), info.heroLevel);
        LblName?.Text = info.heroName;
        LblJobName?.Text = BasisType.ClassString.GetInt((int)info.Class).ToText(eSTRING_TYPE.NONE);
        // There are only two sprites, so any camp other than VALHALLA gets the Helheim one.
        SprCamp?.SpriteName = info.Class.GetCamp() == eCAMP.VALHALLA ? SPRTIE_NAME_VALHALLA : SPRTIE_NAME_HELHEIM;
        if (TexJob != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(info.Class);
            // The returned texture is assigned at once, and SetJobTexture goes along as a callback
            // that can set the picture again. The callback checks TexJob for itself because it
            // does not run under the check above.
            TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJobTexture);
        }
    }

    private void FillFirstPlace(int place)
    {
        // The number label is the condition for the whole place: a template without it leaves the
        // medal untouched too.
        if (LblRank1 == null)
            return;

        // Place 3 shows the medal icon_ranking_003 and hides the number; place 4 hides the medal
        // and writes 4.
        var isMedal = place <= MedalPlaces;
        LblRank1.GameObject.SetActive(!isMedal);
        GameUtility.SetActive(SprRank1, isMedal);
        if (isMedal)
            SprRank1?.SpriteName = MedalPrefix + place;
        else
            LblRank1.Text = $"{place}";
    }

    private void FillSecondPlace(int place)
    {
        if (LblRank2 == null)
            return;

        // A ranked row may still lack a second place, so this case is handled here and not in
        // Init. The mark was hidden earlier by FillRanked and comes back now.
        if (place < 1)
        {
            ShowNoRank(SprRank2, LblRank2, GoNoRank2);
            return;
        }

        var isMedal = place <= MedalPlaces;
        LblRank2.GameObject.SetActive(!isMedal);
        GameUtility.SetActive(SprRank2, isMedal);
        if (isMedal)
            SprRank2?.SpriteName = MedalPrefix + place;
        else
            LblRank2.Text = $"{place}";
    }

    /// <summary>
    /// The loop runs over the slots, not the rewards: with three slots and two rewards the third is
    /// hidden, and with four rewards the last is not shown.
    /// </summary>
    private void FillRewards(List<RewardData> rewardList)
    {
        var slots = rewards ?? [];
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var hasReward = i < rewardList.Count;
            // The slot's parent is switched, so whatever else sits under it disappears along with
            // the slot. HideRewards does the same for an unranked row.
            slot.Transform.Parent?.GameObject.SetActive(hasReward);
            if (hasReward)
                slot.SetIconSlot(rewardList[i]);
        }
    }

    private void HideRewards()
    {
        foreach (var slot in rewards ?? [])
            slot.Transform.Parent?.GameObject.SetActive(false);
    }

    // A place that is not held: the medal and the number go, and the mark that says so shows, when both exist.
    private static void ShowNoRank(Sprite? medal, Label? number, GameObject? mark)
    {
        if (number == null || mark == null)
            return;

        GameUtility.SetActive(medal, false);
        number.GameObject.SetActive(false);
        mark.SetActive(true);
    }

    private void SetJobTexture(Texture2D texture)
    {
        if (TexJob != null)
            TexJob.Texture = texture;
    }
}

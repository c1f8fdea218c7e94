/*
 * Init stores the step, the pass kind, the owning view and the license, then paints both reward
 * lines from their progress values. The click handlers read those stored values later, so a click
 * before Init does nothing. A line at Done gets its highlight and can be claimed by a click; at
 * Rewarded it gets its complete mark and a fainter background. A click only sends a claim through
 * PassClaims or opens a description and repaints nothing, so Init has to run again to show a new
 * state.
 */
namespace Aldmere;

/// <summary>
/// One step of the adventure pass: its level, its normal and its Gilded reward with their claim states, and the two
/// reward buttons, which claim a reached reward or describe it.
/// </summary>
public sealed class GrowEventSlot : Behaviour
{
    public const float normalBaseAlpha = 0.15f;
    public const float normalRewardedAlpha = 0.05f;
    public const float specialBaseAlpha = 0.5f;
    public const float specialRewardedAlpha = 0.2f;

    private const int EpisodeText = 100008441;
    private const int LevelText = 100008477;
    /// <summary>
    /// Scenario levels are shown as the remainder of a division by this, so a Level of 2005 reads
    /// as 5 and a Level below 1000 is unchanged.
    /// </summary>
    private const int EpisodeNumbers = 1000;
    /// <summary>
    /// Passed as the line of PassClaims.ClaimOne, which casts it to AldNet.RewardType for the level
    /// and scenario passes, so both numbers have to agree with that enum.
    /// </summary>
    private const int NormalLine = 1;
    private const int SpecialLine = 2;

    [Bind]
    public Label? lbl_level;

    [Bind]
    public GameObject? goLight;

    [Bind]
    public IconSlot? normalIcon;

    [Bind]
    public IconSlot? specialIcon;

    [Bind]
    public GameObject? normalComplete;

    [Bind]
    public GameObject? specialComplete;

    [Bind]
    public Sprite? normalBg;

    [Bind]
    public Sprite? specialBg;

    [Bind]
    public GameObject? normalDim;

    [Bind]
    public GameObject? specialDim;

    [Bind]
    public GameObject? normalHighlight;

    [Bind]
    public GameObject? specialHighlight;

    [Bind]
    public GameObject[]? specialObjects;

    public eGROW_EVENT_TYPE EventType { get; private set; }

    public AdventureEventData.Reward? reward { get; private set; }

    public AdventureEventPopup? owner { get; private set; }

    public int curLicenseID { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(normalComplete, false);
        GameUtility.SetActive(specialComplete, false);
        GameUtility.SetActive(normalDim, false);
        GameUtility.SetActive(specialDim, false);
        specialObjects.SetActive(true);
    }

    public void Init(AdventureEventData.Reward step, eGROW_EVENT_TYPE type, AdventureEventPopup view, int licenseID)
    {
        reward = step;
        EventType = type;
        owner = view;
        curLicenseID = licenseID;
        // The four properties are already replaced here, so for a kind outside the range the
        // clicks act on the new step while the visuals stay as they were.
        if (type is < eGROW_EVENT_TYPE.Adventure or > eGROW_EVENT_TYPE.PrevNFT)
            return;

        lbl_level?.Text =
            type == eGROW_EVENT_TYPE.Scenario
                ? Format(EpisodeText, step.Level % EpisodeNumbers)
                : Format(LevelText, step.Level);
        // Lit only while both rewards wait to be claimed; once either one is Rewarded the light
        // goes out, though the other may still be Done.
        GameUtility.SetActive(
            goLight,
            step.NormalProgress == Progression.Done && step.SpecialProgress == Progression.Done
        );
        normalBg?.Alpha = step.NormalProgress == Progression.Rewarded ? normalRewardedAlpha : normalBaseAlpha;
        specialBg?.Alpha = step.SpecialProgress == Progression.Rewarded ? specialRewardedAlpha : specialBaseAlpha;
        // A step without a reward on this line still sets the icon, with the zero reward, so a
        // refilled slot does not keep the icon of its previous step.
        normalIcon?.SetIconSlot(step.NormalReward ?? RewardData.Zero);
        specialIcon?.SetIconSlot(step.SpecialReward ?? RewardData.Zero);
        GameUtility.SetActive(normalDim, false);
        GameUtility.SetActive(specialDim, false);
        GameUtility.SetActive(normalComplete, step.NormalProgress == Progression.Rewarded);
        GameUtility.SetActive(specialComplete, step.SpecialProgress == Progression.Rewarded);
        GameUtility.SetActive(normalHighlight, step.NormalProgress == Progression.Done);
        GameUtility.SetActive(specialHighlight, step.SpecialProgress == Progression.Done);
        specialObjects.SetActive(true);
    }

    /// <summary>A reached normal reward is claimed; a claimed or unreached one is described.</summary>
    public void OnClickNormalReward()
    {
        if (reward is null)
            return;

        // The progress values tested here and below exclude each other, so a click either claims
        // or describes.
        if (reward.NormalProgress == Progression.Done)
            PassClaims.ClaimOne(EventType, reward.Level, NormalLine, curLicenseID);

        if (reward.NormalProgress is Progression.Rewarded or Progression.Ing)
            Describe(reward.NormalReward);
    }

    /// <summary>The same for the Gilded reward, which is only described while its track is locked.</summary>
    public void OnClickSpecialReward()
    {
        if (reward is null)
            return;

        // The lock is tested before the progress, so a Gilded reward that is already Done is still
        // only described until the license is special.
        if (!AdventureEventData.IsSpecial(curLicenseID))
        {
            Describe(reward.SpecialReward);
            return;
        }

        if (reward.SpecialProgress == Progression.Done)
            PassClaims.ClaimOne(EventType, reward.Level, SpecialLine, curLicenseID);

        if (reward.SpecialProgress is Progression.Rewarded or Progression.Ing)
            Describe(reward.SpecialReward);
    }

    private static void Describe(RewardData? shown)
    {
        if (shown is null)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)shown.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            shown.rewardValue,
            false
        );
    }

    private static string Format(int text, int value) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, text.ToText(), value);
}

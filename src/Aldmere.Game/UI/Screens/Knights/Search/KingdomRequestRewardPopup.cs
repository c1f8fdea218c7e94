/*
 * Fills the reward popup from the gained points, the day's total and the saved group. Init draws
 * the points against the grade's daily limit, then gives each of the player's own heroes in the
 * group a line and hides the other slots. The popup's state calls it before adding the experience
 * to the heroes, so the lines still see the old values.
 */
namespace Aldmere;

/// <summary>The reward popup's view: the knights points gained against the day's, and a line for each own hero.</summary>
public sealed class KingdomRequestRewardPopup : UIBase
{
    /// <summary>
    /// Pads both numbers to four characters around the slash, the first to the right and the second
    /// to the left, so the slash stays in place for numbers of up to four digits.
    /// </summary>
    private const string PointsFormat = "{0,4}/{1,-4}";

    [Bind]
    public KingdomRequestRewardMemberSlot[] rewardSlots = [];

    [Bind]
    public ProgressBar pg_Point = null!;

    [Bind]
    public Label lbl_Point = null!;

    [Bind]
    public Label lbl_Gained = null!;

    public void Init(int groupIndex, Dictionary<eREQUIREMENT_CLASS, int> expRewards, int knightsPointReward)
    {
        lbl_Gained.Text = "+" + knightsPointReward;
        lbl_Gained.Color = GameUtility.GetColor(knightsPointReward != 0 ? eUICOLOR.GREEN : eUICOLOR.WHITE);
        if (KnightsRankDataManager.Instance.Get(KnightsData.KnightsRank) is { } rank)
        {
            var daily = KnightsData.DailyAchievedKnightsPoint;
            // A daily limit of 0 gives an empty bar instead of a division by zero. The cast keeps
            // the fraction: 150 of 300 gives 0.5, where whole numbers would give 0.
            var share = rank.DailyPointsPerLevel == 0 ? 0 : daily / (float)rank.DailyPointsPerLevel;
            // Points beyond the limit leave the bar full, while the label still shows the real
            // total.
            pg_Point.Value = Math.Clamp(share, 0, 1);
            lbl_Point.Text = string.Format(PointsFormat, daily, rank.DailyPointsPerLevel);
        }
        else
        {
            pg_Point.Value = 0;
            lbl_Point.Text = "0/0";
        }

        var user = VData.Instance.UserData;
        var members = KnightsData.GetGroup.GetMember();
        for (var place = 0; place < rewardSlots.Length; place++)
        {
            var member = place < members.Length ? members[place] : null;
            // A member counts as the player's own when its uid is the account's index; the hero
            // itself is then looked up by class.
            var hero =
                member is not null && member.uid == user.AccountIndex ? user.GetMyHeroActorOrNull(member.rClass) : null;
            rewardSlots[place].GameObject.SetActive(hero is not null);
            if (hero is not null)
            {
                // A class missing from the rewards yields 0, which the line draws as its no-gain
                // state.
                var gained = expRewards.GetValueOrDefault(hero.Class);
                rewardSlots[place].Init((hero.Class, hero.name, (int)hero.exp, gained));
            }
        }
    }
}

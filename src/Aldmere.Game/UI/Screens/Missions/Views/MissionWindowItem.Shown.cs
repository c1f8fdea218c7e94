/*
 * Turns whichever mission record the entry holds into one ShownMission and writes that to the
 * widgets. RenewalUI calls Shown once and passes the result to the Renewal methods, so they draw
 * from the same values. RenewalTitle and RenewalSlot also store the action points and the reward,
 * which the click handlers read later.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

// What an entry shows of whichever record it holds.
public sealed partial class MissionWindowItem
{
    /// <summary>The parts of a record that an entry shows.</summary>
    private readonly record struct ShownMission(
        string Title,
        int Description,
        int Count,
        int Target,
        MissionProgress State,
        int Condition,
        RewardData Reward
    )
    {
        /// <summary>The count as shown, which stops at the target: the server counts on past it for longer missions.</summary>
        public int ShownCount => Math.Clamp(Count, 0, Math.Max(Target, 0));
    }

    /// <summary>
    /// Gives null when no record is held, or when a daily or accumulated mission has no table row;
    /// RenewalUI then leaves the widgets as they were, and a reward click does nothing. An event
    /// mission brings its own title and reward, so a missing row only turns its description into 0.
    /// </summary>
    private ShownMission? Shown()
    {
        if (MissionData is { } daily)
        {
            if (MissionDataManager.Instance.Get(daily.m_templateID) is not { } row)
                return null;

            var rowReward = row.Reward;
            var value = Math.Max(rowReward.rewardValue, 0);
            return new(
                row.name.ToText(),
                row.description,
                daily.m_condition_count,
                daily.m_condition_count_max,
                daily.m_missionState,
                (int)daily.m_condition,
                new RewardData(rowReward.rewardType, value, rowReward.rewardCount, 0)
            );
        }

        if (EventMissionData is { } eventMission)
            return new(
                eventMission.m_title,
                MissionDataManager.Instance.Get(eventMission.m_missionIndex)?.description ?? 0,
                eventMission.m_currentValue,
                eventMission.m_limitValue,
                (MissionProgress)eventMission.m_status,
                eventMission.m_condition,
                eventMission.Reward ?? RewardData.Zero
            );

        if (AccumulateMissionData is not { } chain)
            return null;

        if (AccumulateMissionDataManager.Instance.Get(chain.m_templateID) is not { } chainRow)
            return null;

        // The order counts from 1 and the list from 0, so order 3 reads conditions[2]. An order
        // outside the list gives the default element.
        var step = chainRow.conditions.ElementAtOrDefault(chain.m_accumulate_order - 1);
        return new(
            chainRow.name.ToText(),
            chainRow.description,
            chain.m_condition_count,
            chain.m_condition_count_max,
            chain.m_missionState,
            (int)chain.m_condition,
            step.reward ?? RewardData.Zero
        );
    }

    /// <summary>The title, and the description with the target in it and the count against it after.</summary>
    private void RenewalTitle(ShownMission shown)
    {
        LblTitle.Text = shown.Title;
        LblTitle.EffectColor = shown.State == MissionProgress.DONE ? noticeColor : normalColor;
        // The description is itself a format that takes the target. It is filled first and then
        // passed as an argument, so braces left in it are not parsed a second time.
        var description = string.Format(CultureInfo.CurrentCulture, shown.Description.ToText(), Number(shown.Target));
        LblDesc.Text = string.Format(
            CultureInfo.CurrentCulture,
            "{0} ({1}/{2})",
            description,
            Number(shown.ShownCount),
            Number(shown.Target)
        );
        // Other reward kinds leave the old number in place; IsGetActionPoint checks the reward's
        // kind before it reads this.
        if (shown.Reward.RewardType == eREWARD_TYPE.ACTION_POINT)
            RewardActionPoint = shown.Reward.rewardCount;
    }

    private void RenewalButton(ShownMission shown)
    {
        // The order of the arms matters: claimed and finished missions are settled before the
        // condition is looked at. An unfinished mission with nowhere to go, such as LEVEL_UP,
        // keeps the claim face under the off picture.
        var (face, caption, isClaimed, isOff) = shown.State switch
        {
            MissionProgress.REWARDED => (ClaimedFace, ClaimedText, true, false),
            MissionProgress.DONE => (ClaimFace, ClaimText, false, false),
            _ when !IsShortCutType(shown.Condition) => (ClaimFace, ClaimText, false, true),
            _ => (GoFace, GoText, false, false),
        };
        SprRewardBtn.SpriteName = face;
        LblRewardBtn.Text = caption.ToText(eSTRING_TYPE.UI);
        entireDim.SetActive(isClaimed);
        SprComplete.SetActive(isClaimed);
        SprRewardBtnOff.SetActive(isOff);
        timeObject.SetActive(EventMissionData is not null);
    }

    private void RenewalSlot(ShownMission shown)
    {
        // Kept beyond this draw because the bag check, the action point check and the item
        // description all read it on a click.
        reward = shown.Reward;
        rewardItemType = reward.RewardType;
        IconSlot.GameObject.SetActive(true);
        IconSlot.SetIconSlot(reward);
    }

    private void RenewalProgress(ShownMission shown)
    {
        // A count of 15 against 10 is shown as 10 and fills the gauge to 1. The cast comes before
        // the division, or 3 of 10 would give 0, and a target of 0 gives an empty gauge instead of
        // a division by zero.
        Progress.Value = shown.Target > 0 ? (float)shown.ShownCount / shown.Target : 0;
        LabelGauge.Text = $"{Number(shown.ShownCount)} / {Number(shown.Target)}";
    }

    private void RenewalRedDot(ShownMission shown) => SprNew.SetActive(shown.State == MissionProgress.DONE);
}

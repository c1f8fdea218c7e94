namespace Aldmere;

/// <summary>The rewards of one group in the template's fixed slots; slots past the group, or empty rewards, are hidden.</summary>
public sealed class EventRewardItemListPopup : Behaviour
{
    [Bind]
    public EventMainRewardSlot[] slots = [];

    public void Init(EventRewardData rewardData)
    {
        for (var index = 0; index < slots.Length; index++)
        {
            var reward = rewardData.event_reward.ElementAtOrDefault(index);
            var isShown = reward is not null && (eREWARD_TYPE)reward.rewardType != eREWARD_TYPE.NONE;
            slots[index].GameObject.SetActive(isShown);
            if (isShown)
                slots[index].Init(reward!);
        }
    }
}

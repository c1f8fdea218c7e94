namespace Aldmere;

/// <summary>One reward of the season's popup, with a line under it that says where it went.</summary>
public sealed class GuildDungeonRewardSlot : Behaviour
{
    [Bind]
    public IconSlot? slot;

    [Bind]
    public Label? description;

    public void Init(RewardData? reward, string desc)
    {
        if (reward is null)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        GameUtility.SetActive(description, !string.IsNullOrEmpty(desc));
        description?.Text = desc;
        slot?.SetIconSlot(reward);
    }
}

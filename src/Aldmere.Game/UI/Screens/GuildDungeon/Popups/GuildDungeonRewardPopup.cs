/*
 * Shows the rank a guild reached and the two rewards that came with it. Awake sets the texts that
 * never change, while Init, called by GuildDungeonRewardPopupState, fills in the rank and both
 * slots. Closing goes through a "ClosePopup" event rather than a direct call.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The season reward's view: the rank, then the guild's share and the member's reward side by side.</summary>
public sealed class GuildDungeonRewardPopup : Behaviour
{
    private const int ConfirmText = 50291;
    private const int HintText = 161000068;
    private const int RankText = 100055054;
    private const int GuildRewardText = 161000065;
    private const int PersonalRewardText = 161000066;

    [Bind]
    public Label? rank;

    [Bind]
    public GuildDungeonRewardSlot? guildReward;

    [Bind]
    public GuildDungeonRewardSlot? personalReward;

    [Bind]
    public Grid? grid;

    [Bind]
    public Label? confirmLabel;

    [Bind]
    public Label? hint;

    protected override void Awake()
    {
        base.Awake();
        confirmLabel?.Text = ConfirmText.ToText(eSTRING_TYPE.UI);
        hint?.Text = HintText.ToText();
    }

    public void OnClickConfirm() => UIStateManager.SendEventMessage("ClosePopup");

    public void Init(GuildDungeonRewardPopupState.Param param)
    {
        // The rank text is a format whose placeholder takes the rank, already written with commas.
        rank?.Text = string.Format(CultureInfo.InvariantCulture, RankText.ToText(), param.Rank.ToStringWithComma());
        guildReward?.Init(param.GuildReward, GuildRewardText.ToText());
        personalReward?.Init(param.PersonalReward, PersonalRewardText.ToText());
        // Comes last because a slot without a reward deactivates itself in Init, and the grid must
        // be laid out after that.
        grid?.Reposition();
    }
}

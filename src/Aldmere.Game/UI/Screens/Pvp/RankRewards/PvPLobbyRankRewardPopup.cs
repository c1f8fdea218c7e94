/*
 * Switches between the weekly and the reset tab: OnEnter enables one tab, shows its frame, hides
 * the other, and then has the shown frame fill itself.
 */
namespace Aldmere;

/// <summary>The rank rewards' help: the weekly ranking's rewards on one tab, the season's reset on the other.</summary>
public sealed class PvPLobbyRankRewardPopup : Behaviour
{
    private const int WeeklyTabText = 55026;
    private const int ResetTabText = 55027;

    [Bind]
    public UICommonTabWithMultiText? TabWeekly;

    [Bind]
    public UICommonTabWithMultiText? TabReset;

    [Bind]
    public PvPLobbyRankRewardWeeklyFrame? WeeklyFrame;

    [Bind]
    public PvPLobbyRankRewardResetFrame? ResetFrame;

    public void OnEnter(PvPLobbyRankRewardTab tab)
    {
        // Any value other than Weekly selects the reset frame, so a third tab would need its own
        // branch here.
        var isWeekly = tab == PvPLobbyRankRewardTab.Weekly;
        TabWeekly?.SetEnable(isWeekly);
        TabReset?.SetEnable(!isWeekly);
        WeeklyFrame?.GameObject.SetActive(isWeekly);
        ResetFrame?.GameObject.SetActive(!isWeekly);
        // The frame is activated before it is filled, and the hidden one is not refreshed.
        if (isWeekly)
            WeeklyFrame?.Renewal();
        else
            ResetFrame?.OnEnter();
    }

    protected override void Start()
    {
        base.Start();
        TabWeekly?.SetString(WeeklyTabText);
        TabReset?.SetString(ResetTabText);
    }
}

/*
 * Lists the members' damage and holds back the refresh button until refreshEnableDate. Init stores
 * the records, fills the wrap list, then covers the button and starts a routine that uncovers it
 * in time. GuildDungeonRecordPopupState calls Init on opening and again when new records arrive,
 * so several routines may be waiting at once.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The members' record: a line each, ranked by damage, and a refresh that waits for the server's time.</summary>
public sealed class GuildDungeonRecordPopup : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public GameObject? lbl_EmptyRank;

    [Bind]
    public GameObject? refreshDim;

    private List<GuildDungeon_guildMemberRecord> records = [];

    public DateTime refreshEnableDate { get; private set; }

    public void Init(GuildDungeonRecordPopupState.Param param)
    {
        if (param.Records.Count == 0)
        {
            GameUtility.SetActive(lbl_EmptyRank, true);
            return;
        }

        GameUtility.SetActive(lbl_EmptyRank, false);
        records = param.Records;
        if (WrapContent != null)
        {
            WrapContent.MinIndex = 0;
            WrapContent.MaxIndex = records.Count - 1;
            WrapContent.OnInitializeItem = OnInitializeItem;
            WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        }

        refreshEnableDate = param.RefreshEnableDate;
        if (refreshDim == null)
            return;

        refreshDim.SetActive(true);
        StartRoutine(RefreshWhenAllowed());
    }

    private IEnumerator RefreshWhenAllowed()
    {
        // A date 30 seconds ahead waits 30 seconds; one already past gives a negative number and
        // skips the wait.
        var wait = (float)(refreshEnableDate - ServerTime.UtcNow).TotalSeconds;
        if (wait > 0)
            yield return new WaitForSeconds(wait);

        ActiveRefreshBtn();
    }

    public void ActiveRefreshBtn()
    {
        // The clock is checked again because a routine from an earlier Init may end while a newer,
        // later date is in force; the dim then stays.
        if (ServerTime.UtcNow >= refreshEnableDate)
            GameUtility.SetActive(refreshDim, false);
    }

    public void OnClickRefresh()
    {
        // The click checks the server's time itself and does not rely on the dim to block it.
        if (ServerTime.UtcNow >= refreshEnableDate)
            NetworkManager.Instance.RequestGuildDungeonBattleRank().WrapNetworkErrors();
    }

    private void OnInitializeItem(GameObject view, int wrapIndex, int realIndex)
    {
        var row = view.GetComponent<GuildDungeonRecordItem>();
        var isShown = row != null && realIndex >= 0 && realIndex < records.Count;
        view.SetActive(isShown);
        if (!isShown)
            return;

        // The rank comes from the position, index 0 being rank 1, and overwrites the one in the
        // record; the list must therefore arrive sorted by damage.
        records[realIndex].Rank = realIndex + 1;
        row!.Init(records[realIndex]);
    }
}

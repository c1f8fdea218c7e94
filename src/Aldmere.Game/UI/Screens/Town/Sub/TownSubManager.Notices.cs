/*
 * Keeps two time-dependent parts of the town panel current, each at its own pace. The guild war
 * notice is polled by UpdateGuildWarNoti, which the panel's Update calls each frame, while the
 * stall's cool time ticks once a second in a routine that RestartStallCoolTime starts when the
 * panel is enabled. Both read the shared state afresh on each pass and leave the widgets alone
 * while VData is not valid.
 */
using System.Globalization;

namespace Aldmere;

// The parts of the panel that change with time: the guild war's notice and the merchant stall's cool time.
public sealed partial class TownSubManager
{
    private const int GuildWarLobbyOpenText = 7589;
    private const int GuildWarStartedText = 7590;
    private const int GuildWarCountdownText = 7588;
    private const int StallCoolTimeText = 30000213;
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// The one running countdown, kept so that a restart can stop it.
    /// </summary>
    private Routine? coStallCoolTime;

    [Bind]
    public GameObject? GoGuildWarNoti;

    [Bind]
    public Label? LblGuildWarNoti;

    [Bind]
    public GameObject? GoGuildWarNotiArrow;

    [Bind]
    public BoxCollider? ColGuildWarNoti;

    [Bind]
    public GameObject? merchantStallOnCooltimeDim;

    [Bind]
    public Label? merchantStallCooltime;

    private void UpdateGuildWarNoti()
    {
        if (GoGuildWarNoti == null || LblGuildWarNoti == null || !VData.IsValid())
            return;

        var war = GuildWarsStateManager.Instance;
        GoGuildWarNoti.SetActive(war.IsMatching);
        if (!war.IsMatching)
            return;

        var isTouchable = false;
        if (war.CanEnterGuildWar)
        {
            // The lobby is asked first, so its text wins when the war can be played too. Only
            // these two cases make the notice touchable; the countdown shows without arrow or
            // collider.
            if (war.CanEnterGuildWarLobby)
            {
                LblGuildWarNoti.Text = GuildWarLobbyOpenText.ToText(eSTRING_TYPE.UI);
                isTouchable = true;
            }
            else if (war.CanPlayGuildWar)
            {
                LblGuildWarNoti.Text = GuildWarStartedText.ToText(eSTRING_TYPE.UI);
                isTouchable = true;
            }
        }
        else
        {
            var remain = GameUtility.GetRemainTimeStr((int)war.StartRemainSecs);
            LblGuildWarNoti.Text = string.Format(GuildWarCountdownText.ToText(eSTRING_TYPE.UI), remain);
        }

        GameUtility.SetActive(GoGuildWarNotiArrow, isTouchable);
        ColGuildWarNoti?.Enabled = isTouchable;
    }

    private void RestartStallCoolTime()
    {
        StopRoutine(coStallCoolTime);
        coStallCoolTime = StartRoutine(StallCoolTime());
    }

    private IEnumerator StallCoolTime()
    {
        while (true)
        {
            // Refreshed before the wait, so the dim is right at once and not a second late.
            RefreshStallCoolTime();
            yield return new WaitForSeconds(1);
        }
    }

    private void RefreshStallCoolTime()
    {
        if (merchantStallOnCooltimeDim == null || merchantStallCooltime == null || !VData.IsValid())
            return;

        // Measured against the server's clock, so the device's own time does not matter; zero or
        // less means the stall is ready and the dim hides.
        var remain = VData.Instance.ExhibitionData.MerchantStallReavailableDT - ServerTime.UtcNow;
        var isCooling = remain > TimeSpan.Zero;
        merchantStallOnCooltimeDim.SetActive(isCooling);
        if (!isCooling)
            return;

        // Hours are folded into the minutes: 1 h 5 min 30 s left gives 65 and 30.
        var minutes = (int)Math.Floor(remain.TotalMinutes);
        var seconds = remain.Seconds;
        merchantStallCooltime.Text = string.Format(
            CultureInfo.InvariantCulture,
            StallCoolTimeText.ToText(eSTRING_TYPE.UI),
            minutes,
            seconds % SecondsPerMinute
        );
    }
}

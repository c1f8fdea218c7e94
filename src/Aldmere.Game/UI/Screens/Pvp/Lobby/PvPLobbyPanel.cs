using System.Globalization;

namespace Aldmere;

/// <summary>
/// The lobby's view: the player's own standing on the left, the rankings and records on the right, and the count of
/// the alert that waits for a duel's opponent.
/// </summary>
public sealed class PvPLobbyPanel : Behaviour
{
    public const float WAIT_TIME_MATCHING = 20;
    private const int WaitingText = 66031;
    private const int SecondsText = 12070;

    [Bind]
    public PvPLobbyRankFrame? RankFrame;

    [Bind]
    public PvPLobbyInfoFrame? InfoFrame;

    /// <summary>The alert that waits for an opponent, while one does.</summary>
    public AlertPopupScript? MatchingAlert { get; private set; }

    public float SecForMatching { get; private set; }

    public void OnEnter()
    {
        RankFrame?.InitRankPage();
        RankFrame?.OnEnter();
        InfoFrame?.OnEnter();
    }

    public void OnTabClick(PvPLobbyTab tab)
    {
        RankFrame?.InitRankPage();
        RankFrame?.OnTabClick(tab);
    }

    /// <summary>Holds the wait's alert and starts its count; a second alert while one is held is left alone.</summary>
    public void OpenMatchingPopup(AlertPopupScript alert)
    {
        if (MatchingAlert != null)
            return;

        MatchingAlert = alert;
        SecForMatching = WAIT_TIME_MATCHING;
    }

    /// <summary>The opponent came: the alert closes without cancelling the match.</summary>
    public void CloseMatchingPopup()
    {
        if (MatchingAlert is not { } alert)
            return;

        alert.Parameter?.RemoveCallbackOk();
        Release(alert);
    }

    protected override void Update()
    {
        base.Update();
        if (MatchingAlert.OrNull() is not { } alert)
        {
            // An alert closed by its own button is gone; the wait it showed is over.
            MatchingAlert = null;
            return;
        }

        SecForMatching -= Time.DeltaTime;
        if (SecForMatching <= 0)
        {
            // The wait is over: the alert closes as its button would, so the queue is left and the lobby works.
            Release(alert);
            return;
        }

        var seconds = (int)MathF.Ceiling(SecForMatching);
        alert.SetBodyText(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}\n{1} {2}",
                WaitingText.ToText(eSTRING_TYPE.UI),
                seconds,
                SecondsText.ToText(eSTRING_TYPE.UI)
            )
        );
    }

    private void Release(AlertPopupScript alert)
    {
        MatchingAlert = null;
        alert.OrNull()?.Dispose();
    }
}

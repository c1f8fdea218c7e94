namespace Aldmere;

/// <summary>
/// How long the web3 requests keep asking the server about a transfer or a mint that it has not decided yet: every
/// two seconds of real time, for about two minutes, after which the player is told to try again later and the item
/// keeps whatever state the server gave it.
/// </summary>
public static class MintPolls
{
    public const float PollSeconds = 2;

    public const int MostPolls = 60;

    /// <summary>"The wallet has not settled this yet. Try again later: nothing is lost."</summary>
    public const int TryLaterText = 700607;

    public static void TellTryLater() => UIManager.Instance.AlertPopupState(TryLaterText.ToText(eSTRING_TYPE.UI));

    /// <summary>
    /// Asks until an answer settles the matter, waiting the poll's time between two asks; true when one did. After
    /// the most asks unsettled the player is told to try again later, and false comes back.
    /// </summary>
    public static async Task<bool> UntilSettled(Func<Task<bool>> isSettled)
    {
        for (var poll = 1; ; poll++)
        {
            if (await isSettled())
                return true;

            if (poll >= MostPolls)
            {
                TellTryLater();
                return false;
            }

            await Await.Delay(PollSeconds);
        }
    }
}

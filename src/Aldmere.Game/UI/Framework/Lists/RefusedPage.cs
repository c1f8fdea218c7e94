namespace Aldmere;

/// <summary>
/// A list's page that the server refused, as a busy server does while another program holds its file: the list shows
/// what it held before, or nothing, never rows waiting to be filled, and asks for the page again once its screen is on
/// top again (the refusal's alert read and closed) and the list's refresh time has run out, as often as it is refused.
/// </summary>
public sealed class RefusedPage
{
    private Action? askAgain;

    /// <summary>Whether a refused page waits to be asked for again.</summary>
    public bool IsWaiting => askAgain is not null;

    /// <summary>Notes the refusal, with the request that asks for the page again.</summary>
    public void Refused(Action ask) => askAgain = ask;

    /// <summary>An answer came, or the list turned to another page: nothing is asked again.</summary>
    public void Forget() => askAgain = null;

    /// <summary>Called every frame: asks again when the list's screen is on top and its refresh time has run out.</summary>
    public void Update(bool isOnTop, bool isRefreshDue)
    {
        if (askAgain is not { } ask || !isOnTop || !isRefreshDue)
            return;

        askAgain = null;
        ask();
    }
}

namespace Aldmere;

/// <summary>
/// A list's page that the server refused, as a busy server does while another program holds its file: the list shows
/// what it held before, or nothing, never rows waiting to be filled, and asks for the page again once its screen has
/// stood on top (the refusal's alert read and closed) for the wait given, as often as it is refused. The wait counts
/// from the alert's close, so that the player may leave the screen before it asks again.
/// </summary>
public sealed class RefusedPage(float waitSeconds)
{
    private Action? askAgain;
    private float onTopSeconds;

    /// <summary>Whether a refused page waits to be asked for again.</summary>
    public bool IsWaiting => askAgain is not null;

    /// <summary>Notes the refusal, with the request that asks for the page again.</summary>
    public void Refused(Action ask)
    {
        askAgain = ask;
        onTopSeconds = 0;
    }

    /// <summary>An answer came, or the list turned to another page: nothing is asked again.</summary>
    public void Forget() => askAgain = null;

    /// <summary>Called every frame with its game seconds: asks again once the list's screen has been on top long enough.</summary>
    public void Update(bool isOnTop, float seconds)
    {
        if (askAgain is not { } ask)
            return;

        onTopSeconds = isOnTop ? onTopSeconds + seconds : 0;
        if (onTopSeconds < waitSeconds)
            return;

        askAgain = null;
        ask();
    }
}

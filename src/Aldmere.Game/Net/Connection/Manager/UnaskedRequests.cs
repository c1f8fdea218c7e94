namespace Aldmere;

/// <summary>
/// Requests that the game sends by itself, which no player pressed. A server that is busy, as when another program
/// holds its save, is asked again after a pause, a few times; a player who pressed nothing is never told to try again,
/// and the game asks anew on its own later.
/// </summary>
public static class UnaskedRequests
{
    /// <summary>Sends in all, the first included, before a busy answer is given back to the caller.</summary>
    public const int MaxSends = 5;

    /// <summary>The real seconds waited between a busy answer and the next send.</summary>
    public const float PauseSeconds = 3f;

    /// <summary>Sends the command; while the server answers busy, waits and sends it again, up to the bound.</summary>
    public static async Task<Response> SendUnaskedAsync(this Protocol protocol)
    {
        var reply = await protocol.SendAsync();
        for (var sends = 1; sends < MaxSends && IsBusy(reply); sends++)
        {
            await Await.Delay(PauseSeconds);
            reply = await protocol.SendAsync();
        }

        return reply;
    }

    /// <summary>The server could not do it for now and nothing changed: asking again later may work.</summary>
    public static bool IsBusy(Response reply) => reply.resultCode == ResultCode.RETRY_LATTER;
}

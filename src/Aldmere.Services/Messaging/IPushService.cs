namespace Aldmere.Services;

/// <summary>Delivers a device token and messages on subscribed topics.</summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<string>? MessageReceived;

    /// <summary>Whether the service can be used on this device.</summary>
    Task<bool> CheckAvailableAsync();

    /// <summary>Begins to deliver the token and messages.</summary>
    void Activate();

    Task SubscribeAsync(string topic);

    Task UnsubscribeAsync(string topic);
}

/// <summary>A desktop gets no push messages: subscriptions go to the log and nowhere else.</summary>
public sealed class LoggingPushService : IPushService
{
    private const string Token = "desktop";

    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public Task<bool> CheckAvailableAsync() => Task.FromResult(true);

    public void Activate() => TokenReceived?.Invoke(Token);

    public Task SubscribeAsync(string topic) => Log($"subscribed to {topic}");

    public Task UnsubscribeAsync(string topic) => Log($"unsubscribed from {topic}");

    private static Task Log(string text)
    {
        EngineLog.Info($"Push: {text}");
        return Task.CompletedTask;
    }
}

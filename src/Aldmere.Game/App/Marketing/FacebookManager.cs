namespace Aldmere;

/// <summary>Starts the social service once per run, when the opening is entered, and tells it the app is active.</summary>
public sealed class FacebookManager : MonoSingletonWithCreateDontDestroy<FacebookManager>
{
    /// <summary>The social service has been started in this run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The number of activations reported; the service itself lies outside the game.</summary>
    public int ActivationCount { get; private set; }

    public void Init()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        OnInitComplete();
    }

    public void OnInitComplete()
    {
        if (IsInitialized)
            ActivationCount++;
    }
}

namespace Aldmere;

/// <summary>A base for tests that start from a reset engine and an empty profile folder.</summary>
public abstract class FreshProfile : IDisposable
{
    private readonly string previousProfile = Application.PersistentDataPath;

    protected FreshProfile()
    {
        EngineLoop.Reset();
        Application.PersistentDataPath = Profile.Path;
    }

    private protected TempFolder Profile { get; } = new();

    public virtual void Dispose()
    {
        EngineLoop.Reset();
        Application.PersistentDataPath = previousProfile;
        Profile.Dispose();
        GC.SuppressFinalize(this);
    }
}

namespace Aldmere.Services;

public enum PermissionAnswer
{
    Allowed,
    Denied,
    DeniedForGood,
}

/// <summary>The permissions that a system grants to a program while it runs.</summary>
public interface IPermissions
{
    /// <summary>The system's API level, which decides what has to be asked for.</summary>
    int ApiLevel { get; }

    bool IsGranted(string permission);

    /// <summary>Whether the system advises explaining the permission before asking again.</summary>
    bool ShouldExplain(string permission);

    /// <summary>Asks the user. The answer comes later, on the main thread.</summary>
    Task<PermissionAnswer> RequestAsync(IReadOnlyList<string> permissions);

    /// <summary>Shows the system's settings page for this program.</summary>
    void OpenAppSettings();
}

/// <summary>A desktop program has to ask for nothing.</summary>
public sealed class GrantedPermissions : IPermissions
{
    public int ApiLevel => 0;

    public bool IsGranted(string permission) => true;

    public bool ShouldExplain(string permission) => false;

    public async Task<PermissionAnswer> RequestAsync(IReadOnlyList<string> permissions)
    {
        await Await.NextFrame();
        return PermissionAnswer.Allowed;
    }

    public void OpenAppSettings() => EngineLog.Info("There is no system settings page to open.");
}

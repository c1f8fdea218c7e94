namespace Aldmere.Engine;

/// <summary>A scene on its way in: built asleep in one frame, and woken in a later one.</summary>
public sealed class SceneLoad : AsyncOperation
{
    /// <summary>Where progress holds while activation is withheld.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly LoadSceneMode mode;
    private List<GameObject>? roots;

    internal SceneLoad(string name, LoadSceneMode mode)
    {
        SceneName = name;
        this.mode = mode;
    }

    public string SceneName { get; }

    /// <summary>Set to false to hold the built scene back; other loads go on meanwhile.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal void Advance()
    {
        if (roots is null)
            Build();
        else if (AllowSceneActivation)
            Activate();
    }

    /// <summary>A scene that cannot be built is reported and comes in empty, so that its load still ends.</summary>
    internal void Build()
    {
        roots = [];
        Progress = ReadyProgress;
        try
        {
            if (Scenes.Builder?.Invoke(SceneName) is { } built)
                roots.AddRange(built);
            else
                Faults.Report(FaultKind.MissingAsset, $"scene {SceneName}");
        }
        catch (Exception exception)
        {
            Faults.Report(exception, $"the scene {SceneName}");
        }
    }

    private void Activate()
    {
        Scenes.Activate(new Scene(SceneName), roots!, mode);
        Complete();
    }
}

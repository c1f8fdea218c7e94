namespace Aldmere;

/// <summary>
/// Loads, in the background, the character screen's panel and the parts of each class's preview hero, and counts the
/// requests and their completions so that the screen knows when everything is in memory.
/// </summary>
public sealed partial class CreatePlayerManager : MonoSingletonWithCreate<CreatePlayerManager>
{
    public const string SelectPanelTemplate = "CreatePlayer/CharacterSelectRePanel";
    private const string ControllerExtension = ".controller";
    private const char KindSeparator = ':';

    /// <summary>The load requests counted so far.</summary>
    public int Total { get; set; }

    /// <summary>The load requests that have completed.</summary>
    public int Cur { get; set; }

    /// <summary>Starts the counts afresh with the selection panel's one load.</summary>
    public static void PreloadEnv()
    {
        var manager = Instance;
        manager.Total = 0;
        manager.Cur = 0;
        manager.Request(
            nameof(eResourcePathCategoryTypes.UI),
            SelectPanelTemplate + ResManager.TemplateSuffix,
            typeof(GameObject)
        );
    }

    /// <summary>Loads every part of the preview hero of a class.</summary>
    public void PreloadPlayers(int selectClass)
    {
        foreach (var path in SetPerClass(selectClass))
            SetCache(path);
    }

    public void OnCompletedLoad(EngineObject? loaded, object?[] ps) => Cur++;

    /// <summary>Requests one part, written as kind, a colon and the name; every path makes a request.</summary>
    public bool SetCache(string path)
    {
        var separator = path.IndexOf(KindSeparator, StringComparison.Ordinal);
        var kind = separator < 0 ? path : path[..separator];
        var name = separator < 0 ? "" : path[(separator + 1)..];
        if (kind.Contains("AniCtrl", StringComparison.Ordinal))
        {
            Request(nameof(eResourcePathCategoryTypes.Animator), name + ControllerExtension, typeof(EngineObject));
            return true;
        }

        var category =
            kind.Contains("Weapon", StringComparison.Ordinal) ? nameof(eResourcePathCategoryTypes.Weapon)
            : kind.Contains("Avatar", StringComparison.Ordinal) ? nameof(eResourcePathCategoryTypes.Avatar)
            : nameof(eResourcePathCategoryTypes.Player);
        Request(category, name + ResManager.TemplateSuffix, typeof(GameObject));
        return true;
    }

    private void Request(string category, string file, Type type)
    {
        Total++;
        AsyncLoadManager.Instance.ReqLoadAsync(category, file, type, this, OnCompletedLoad);
    }
}

/*
 * Builds the battle's support objects when LoadCommon runs behind the loading screen, and takes
 * them down again in OnExit. Speech bubbles and the status lookup go through the interface's first
 * panel, while the pool is tied to the state owner's object.
 */
namespace Aldmere;

// The battle's support objects: the pools of status bars and numbers, the speech bubbles and the hit volumes.
public partial class DungeonState_Running
{
    private const int StatusPanelDepth = -20;
    private const int StatusPanelOrder = 10;
    /// <summary>
    /// Applied evenly to all three axes: 100 units inside the holder span 1 unit outside it.
    /// </summary>
    private const float StatusScale = 0.01f;

    public GameObject? GetSpeechParent() => FirstPanel();

    public GameObject? GetStatusParent() => FirstPanel();

    public GameObject? GetPoolParent() => Owner != null ? Owner.GameObject : null;

    public void InitStatusManager()
    {
        // A manager that still stands is kept, so calling this twice adds no second holder.
        if (BattleStatusManager.IsValid())
            return;

        var holder = new GameObject(nameof(BattleStatusManager));
        holder.AddComponent<BattleStatusManager>();
        var panel = holder.AddComponent<Panel>();
        panel.Depth = StatusPanelDepth;
        panel.SortingOrder = StatusPanelOrder;
        holder.Transform.LocalScale = new Vector3(StatusScale);
    }

    public void DestroyStatusManager()
    {
        // Passing true also finds a manager on an inactive object; with no panel the lookup yields
        // null and nothing is destroyed.
        if (GetStatusParent()?.GetComponentInChildren<BattleStatusManager>(true) is { } status && status != null)
            EngineObject.Destroy(status.GameObject);
    }

    public void InitSpeechManager() => SpeechBubbleManager.CreateUnder(GetSpeechParent());

    public void DestroySpeechManager()
    {
        if (GetSpeechParent()?.GetComponentInChildren<SpeechBubbleManager>(true) is { } speech && speech != null)
            EngineObject.Destroy(speech.GameObject);
    }

    public void InitPoolManager() => BattlePoolManager.CreateUnder(GetPoolParent());

    public void DestroyPoolManager() => BattlePoolManager.DestroyUnder(GetPoolParent());

    public void InitManagers()
    {
        InitStatusManager();
        InitSpeechManager();
        InitPoolManager();
    }

    public void DestroyManagers()
    {
        DestroyStatusManager();
        DestroyPoolManager();
        DestroySpeechManager();
    }

    /// <summary>
    /// Null while UIManager is not valid, so callers must cope without a parent.
    /// </summary>
    private static GameObject? FirstPanel() => UIManager.IsValid() ? UIManager.Instance.PanelVell1.GameObject : null;
}

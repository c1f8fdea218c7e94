namespace Aldmere;

// The bubbles over the heroes who chat: one to a hero, from a pool, the newest drawn on top.
public partial class ChatManager
{
    public const string BubblePoolName = "ChatBubble";
    private const string BubbleTemplate = "/Common/Chatting/Ctrls/ChatMsgBubble";
    private const string LineTemplate = "/Common/Chatting/Ctrls/ChatMsg";
    private const int BubblesMadeAhead = 0;

    /// <summary>The chat line's template, once it has been asked for.</summary>
    public GameObject? ChatMsgObj { get; private set; }

    public GameObjectPool? BubbleObjectPool { get; private set; }

    /// <summary>The bubbles on screen, oldest first.</summary>
    public List<ChatMsgBubble> BubbleList { get; } = [];

    /// <summary>The chat line's template, loaded the first time it is asked for.</summary>
    public GameObject? GetChatMsgObj =>
        ChatMsgObj ??= ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, LineTemplate);

    public static int CompareBubble(ChatMsgBubble a, ChatMsgBubble b) => a.InitTime.CompareTo(b.InitTime);

    protected override void Awake()
    {
        base.Awake();
        BubbleObjectPool = GameObject.GetOrAddComponent<GameObjectPool>();
        // Without its template there is no pool, and no bubble is shown.
        if (ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, BubbleTemplate) is { } template)
            BubbleObjectPool.CreatePool(template, BubblePoolName, BubblesMadeAhead, COUNT_PLAYER_IN_TOWN);
    }

    /// <summary>Shows the message over its sender, or refills the bubble that the sender has.</summary>
    public void MakeChatMsgBubble(ChatMsgInfo entry)
    {
        var heroId = entry.Hero?.m_heroIndex ?? 0;
        if (CreateBubble(heroId) is not { } bubble)
            return;

        // The bubble takes the screens' layer too, or no interface camera would place or draw it.
        var screens = UIManager.Instance.PanelVell1;
        bubble.Transform.SetParent(screens, keepWorldPose: false);
        bubble.Transform.LocalScale = Vector3.One;
        GameUtility.SetLayer(bubble.GameObject, screens.GameObject.Layer);
        if (GameUnitManager.Instance.FindUnit(heroId) is not CharUnit target)
        {
            ReleaseBubbleObject(bubble);
            return;
        }

        bubble.Init(entry, target);
        InitBubbleDepth(bubble);
    }

    /// <summary>The bubble for a hero in the scene: the one it shows, else a new one; null for a hero out of sight.</summary>
    public ChatMsgBubble? CreateBubble(long heroId)
    {
        if (!CharModelDict.TryGetValue(heroId, out var model))
            return null;

        if (model == null)
        {
            CharModelDict.Remove(heroId);
            return null;
        }

        if (GetCurrentBubble(heroId) is { } shown)
            return shown;

        var pool = BubbleObjectPool;
        return pool != null && pool.IsPool(BubblePoolName)
            ? pool.GetObject(BubblePoolName)?.GetComponent<ChatMsgBubble>()
            : null;
    }

    public ChatMsgBubble? GetCurrentBubble(long heroId) =>
        BubbleList.FirstOrDefault(bubble => IsShown(bubble) && bubble.HeroIdx == heroId);

    /// <summary>Files a bubble and numbers the depths again, the newest first.</summary>
    public void InitBubbleDepth(ChatMsgBubble bubble)
    {
        if (!BubbleList.Contains(bubble))
            BubbleList.Add(bubble);

        BubbleList.RemoveAll(filed => !IsShown(filed));
        BubbleList.Sort(CompareBubble);
        for (var order = 0; order < BubbleList.Count; order++)
            BubbleList[BubbleList.Count - 1 - order].SetBubbleDepth(order);
    }

    public void ReleaseBubbleObject(ChatMsgBubble bubble)
    {
        BubbleList.Remove(bubble);
        if (BubbleObjectPool != null)
            BubbleObjectPool.ReleaseObject(bubble);
    }

    private static bool IsShown(ChatMsgBubble? bubble) => bubble != null && bubble.GameObject.ActiveSelf;
}

namespace Aldmere;

// The knights raid's news of the mint rewards that the order's heroes gained: once the battle has started, each in
// turn after a short while rises into a column of five at most, the oldest fading out.
public sealed partial class GameUIManager
{
    public const int MAX_MSG_COUNT = 5;
    private const float MessageMoveTime = 0.3f;
    private const float MessageRise = 20;
    private const int FewestTenthsBetween = 10;
    private const int MostTenthsBetween = 24;
    private const float TenthsPerSecond = 10;

    [Bind]
    public GameObject? go_mintRewardMessages;

    /// <summary>Where a notice comes in.</summary>
    [Bind]
    public Transform? t_pivot;

    /// <summary>The column whose x the notices move to.</summary>
    [Bind]
    public Grid? grid_msg;

    /// <summary>The notices still to show.</summary>
    public List<MintRewardGainMessageInfo> messages { get; private set; } = [];

    /// <summary>The notices on screen, the oldest first.</summary>
    public Queue<MintRewardGainMessageItem> queue_msg { get; private set; } = [];

    private Routine? cor_message;

    /// <summary>Queues the notices of the battle's start and begins to show them.</summary>
    public void InitKnightsRaidMessage(MintRewardGainPacket[]? messagePackets)
    {
        if (messagePackets is null)
            return;

        messages = [.. messagePackets.Select(packet => new MintRewardGainMessageInfo(packet))];
        queue_msg = [];
        StartShowMessages();
    }

    public void StartShowMessages()
    {
        StopRoutine(cor_message);
        cor_message = StartRoutine(Cor_ShowMessages());
    }

    public void FinishShowMessages()
    {
        StopRoutine(cor_message);
        cor_message = null;
    }

    private IEnumerator Cor_ShowMessages()
    {
        var count = messages.Count;
        while (!isKnightsRaidStart)
            yield return null;

        for (var index = 0; index < count && index < messages.Count; index++)
        {
            var tenths = Rng.Range(FewestTenthsBetween, MostTenthsBetween + 1);
            yield return new WaitForSeconds(tenths / TenthsPerSecond);
            yield return GetMessageItem(messages[index]);
        }
    }

    private IEnumerator GetMessageItem(MintRewardGainMessageInfo data)
    {
        if (t_pivot is null)
            yield break;

        var made = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, MintRewardGainMessageItem.Template);
        if (made?.GetComponent<MintRewardGainMessageItem>() is not { } item)
            yield break;

        GameUtility.AddChild(item.Transform, t_pivot.Parent);
        item.Transform.Position = t_pivot.Position;
        item.Init(data);
        queue_msg.Enqueue(item);
        yield return Cor_MsgAnimation(item);
    }

    private IEnumerator Cor_MsgAnimation(MintRewardGainMessageItem item)
    {
        var column = grid_msg?.Transform.LocalPosition.X ?? 0;
        var row = t_pivot?.LocalPosition.Y ?? 0;
        item.Transform.MoveLocalTo(new Vector3(column, row, 0), MessageMoveTime);
        yield return new WaitForSeconds(MessageMoveTime);
        yield return new WaitForEndOfFrame();
        foreach (var shown in queue_msg.Where(shown => shown != null))
            shown.Transform.MoveLocalTo(
                shown.Transform.LocalPosition + new Vector3(0, MessageRise, 0),
                MessageMoveTime
            );
        while (queue_msg.Count > MAX_MSG_COUNT)
            queue_msg.Dequeue().OrNull()?.FadeAndDestroy(MessageMoveTime);
        yield return new WaitForSeconds(MessageMoveTime);
    }
}

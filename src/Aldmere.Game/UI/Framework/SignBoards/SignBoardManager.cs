namespace Aldmere;

/// <summary>
/// The queue of announcements on the top of the screen: a refused invitation, the guild war, a boss's new phase.
/// It shows one at a time and lives with its scene.
/// </summary>
public sealed class SignBoardManager : MonoSingletonWithCreate<SignBoardManager>
{
    public const string Template = "Common/SignBoard/SignBoard";
    private const int BoardLayer = 21;

    public Queue<CSignboard> SignBoardDataQueue { get; } = new();

    public GameObject? SignBoardObj { get; private set; }

    public SignBoard? SignBoard { get; private set; }

    /// <summary>Queues a board; a hold time given here applies at once, also to the board on show.</summary>
    public void AddSignBoard(CSignboard data, float viewDuration)
    {
        SignBoard?.ViewDuration = viewDuration;
        SignBoardDataQueue.Enqueue(data);
        CheckShowSignBoard();
    }

    /// <summary>Takes a board out of the queue, or down at once when it is on show; the next board follows.</summary>
    public void Withdraw(CSignboard data)
    {
        var kept = SignBoardDataQueue.Where(queued => queued != data).ToList();
        SignBoardDataQueue.Clear();
        foreach (var board in kept)
            SignBoardDataQueue.Enqueue(board);

        if (SignBoard?.Shown == data)
            SignBoard.TakeDown();
    }

    public void CheckShowSignBoard()
    {
        if (SignBoard is null || SignBoard.IsShow || !SignBoardDataQueue.TryDequeue(out var next))
            return;

        SignBoard.onEnd = CheckShowSignBoard;
        SignBoard.OnEnter(next);
    }

    protected override void Awake()
    {
        base.Awake();
        if (SignBoardObj != null)
            return;

        SignBoardObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        if (SignBoardObj == null)
            return;

        GameUtility.SetLayer(SignBoardObj, BoardLayer);
        GameUtility.AddChild(SignBoardObj.Transform, UIManager.Instance.PanelVell3);
        SignBoard = SignBoardObj.GetComponent<SignBoard>();
    }

    protected override void OnDestroy()
    {
        ResManager.Destroy(SignBoardObj);
        base.OnDestroy();
    }
}

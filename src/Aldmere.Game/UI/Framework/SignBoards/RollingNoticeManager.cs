/*
 * Feeds queued notices to a single view, which Awake creates on UIManager's PanelVell1. Both
 * AddRollingNotice and the end of a notice lead to CheckShowSignBoard, so each notice that ends
 * starts the next until the queue is empty.
 */
namespace Aldmere;

/// <summary>The queue of rolling notices that players found cards; it shows one at a time and lives with its scene.</summary>
public sealed class RollingNoticeManager : MonoSingletonWithCreate<RollingNoticeManager>
{
    public const string Template = "Common/RollingNotice/RollingNotice";
    private const int NoticeLayer = 15;

    public Queue<CRollingNotice> RollingNoticeDataQueue { get; } = new();

    public GameObject? RollingNoticeObj { get; private set; }

    public RollingNotice? RollingNotice { get; private set; }

    public void AddRollingNotice(CRollingNotice notice)
    {
        RollingNoticeDataQueue.Enqueue(notice);
        CheckShowSignBoard();
    }

    public void CheckShowSignBoard()
    {
        // The queue is asked last, so a missing or busy view takes nothing out of it.
        if (RollingNotice is null || RollingNotice.IsShow || !RollingNoticeDataQueue.TryDequeue(out var next))
            return;

        // Set before OnEnter, which calls onEnd before it returns when the view has no panel.
        RollingNotice.onEnd = CheckShowSignBoard;
        RollingNotice.OnEnter(next);
    }

    protected override void Awake()
    {
        base.Awake();
        if (RollingNoticeObj != null)
            return;

        RollingNoticeObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        if (RollingNoticeObj == null)
            return;

        GameUtility.SetLayer(RollingNoticeObj, NoticeLayer);
        GameUtility.AddChild(RollingNoticeObj.Transform, UIManager.Instance.PanelVell1);
        RollingNotice = RollingNoticeObj.GetComponent<RollingNotice>();
    }

    protected override void OnDestroy()
    {
        ResManager.Destroy(RollingNoticeObj);
        base.OnDestroy();
    }
}

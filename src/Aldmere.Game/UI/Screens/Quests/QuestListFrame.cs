/*
 * Feeds the holder's quest list to a wrapping list, which calls OnInitializeItem to fill each row
 * object for the place it takes, so the list must be stored before the refresh.
 */
namespace Aldmere;

/// <summary>The list of the episode's quests, one row each, tinted by the episode's difficulty.</summary>
public sealed class QuestListFrame : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>The gradient of the list's backing, top, middle and bottom.</summary>
    [Bind]
    public GradientRuntimeModifier? gradient;

    public List<AldNet.CUserQuest> FreshQuestList { get; private set; } = [];

    protected override void Awake()
    {
        base.Awake();
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    public void OnEnter(eSELECT_LEVEL difficulty, bool isReposition)
    {
        FreshQuestList = QuestStateManager.Instance.FreshQuestList;
        if (WrapContent != null)
        {
            // An empty list still gives 0, which leaves one place; OnInitializeItem then hides its
            // row.
            WrapContent.MaxIndex = Math.Max(FreshQuestList.Count - 1, 0);
            // Without this the player keeps the scroll position while the rows are redrawn.
            if (isReposition)
            {
                WrapContent.ResetToStart();
                ScrollView?.ResetPosition();
            }

            WrapContent.Refresh();
        }

        // The tint changes only when the difficulty has exactly three colours; otherwise the
        // earlier gradient stays.
        if (
            gradient != null
            && GameConf.GradientColorsByDifficulty.TryGetValue(difficulty, out var colors)
            && colors is [var top, var middle, var bottom]
        )
            gradient.ModifyColor(top, middle, bottom);
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        // Places outside the list are hidden, not filled, which also keeps the indexing below in
        // range.
        var isShown = realIndex >= 0 && realIndex < FreshQuestList.Count;
        row.SetActive(isShown);
        if (isShown)
            row.GetComponent<QuestItemCtrl>()?.OnEnter(realIndex, FreshQuestList[realIndex]);
    }
}

namespace Aldmere;

/// <summary>
/// The world tree screen's view: the picture of the tree's own grade, or the empty ground with the purchase frame
/// while the guild has none, and the tree's information frame.
/// </summary>
public sealed class WorldTreePanel : UIBase
{
    public const string BackgroundPicture = "WorldTree/worldtreeRe_bg_001.png";
    public const string TreePicture = "WorldTree/worldtree_tree_00{0}.png";

    [Bind]
    public Picture? TextureBG;

    [Bind]
    public Picture tex_NoneWorldTree = null!;

    [Bind]
    public GameObject go_Protector = null!;

    [Bind]
    public Picture[] TransTreeOffsets = [];

    [Bind]
    public WorldTreePurchaseFrame PurchaseFrame = null!;

    [Bind]
    public WorldTreeInfoFrame InfoFrame = null!;

    [Bind]
    public WorldTreeEffectFrame EffectFrame = null!;

    /// <summary>What raising the grade costs, shown while the tree waits at its grade's last level.</summary>
    [Bind]
    public WorldTreeUpGradePopup? UpGradeInfo;

    /// <summary>The prisms waiting to be handed out, lying about the tree.</summary>
    [Bind]
    public WorldTreePrismStoneEffectFrame? PrismStoneFrame;

    private float dt = 1;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    /// <summary>The picture of a tree of the grade: the same wherever the tree is shown.</summary>
    public static string PictureOf(int grade) => string.Format(TreePicture, grade);

    /// <summary>Shows the tree as its record stands.</summary>
    public void OnEnter()
    {
        UIUtility.LoadPicture(TextureBG, BackgroundPicture);
        PurchaseFrame.GameObject.SetActive(false);
        InfoFrame.GameObject.SetActive(false);
        var tree = Tree.WorldTreeInfo;
        go_Protector.SetActive(tree is null || tree.m_treeGrade == 0);
        if (tree is { m_treeGrade: > 0 })
        {
            InfoFrame.GameObject.SetActive(true);
            InfoFrame.OnEnter();
            EffectFrame.OnEnter();
            PrismStoneFrame?.Renewal();
            if (Tree.IsMyWorldTree)
                Tree.RebuildCountdowns();

            ShowTree(Tree.CurTableWorldTreeData?.worldtree_grade ?? tree.m_treeGrade);
            return;
        }

        PurchaseFrame.GameObject.SetActive(true);
        PurchaseFrame.OnEnter();
        PrismStoneFrame?.UpdateStone(0);
        ShowTree(0);
        UIUtility.LoadPicture(tex_NoneWorldTree, PictureOf(1));
    }

    /// <summary>The picture of the grade, counted from one; none for a tree not bought.</summary>
    private void ShowTree(int grade)
    {
        for (var at = 0; at < TransTreeOffsets.Length; at++)
        {
            var isShown = at + 1 == grade;
            TransTreeOffsets[at].GameObject.SetActive(isShown);
            if (isShown)
                UIUtility.LoadPicture(TransTreeOffsets[at], PictureOf(grade));
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!Tree.IsMyWorldTree || !Tree.IsPurchaseWorldTree)
            return;

        dt += Time.DeltaTime;
        if (dt < 1)
            return;

        InfoFrame.RefreshTime();
        InfoFrame.SetButtons();
        EffectFrame.OnAfterSecond();
        dt = 0;
    }

    public void OnClickWeeklyLoveList() => UIStateManager.SendEventMessage("OnClickWorldTreeLoveList");
}

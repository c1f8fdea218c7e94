namespace Aldmere;

/// <summary>
/// The knights screen's tab of shares: the player's own heroes with each one's mint pieces, the day's share reward
/// taken against its cap, and the button that takes the coins that the heroes lent out have earned.
/// </summary>
public sealed class Knights_Share : Behaviour
{
    private const string ProgressFormat = "{0,4}/{1,-4}";
    private const int DailyCapDetail = 4;

    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapContent = null!;

    [Bind]
    public ProgressBar pg_Share = null!;

    [Bind]
    public Label lbl_Share = null!;

    [Bind]
    public GameObject go_Help = null!;

    [Bind]
    public VButton btn_Receive = null!;

    [Bind]
    public Label lbl_ObtainableCoin = null!;

    /// <summary>One entry per own hero, in the share order; emptied and filled again by each opening.</summary>
    private readonly List<KnightsInvenData> myCharList = [];

    public List<KnightsInvenData> MyCharList => myCharList;

    public int curReward { get; private set; }

    public int obatainedRewardCount { get; private set; }

    public int maxReward { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        wrapContent.MinIndex = 0;
        wrapContent.OnInitializeItem = OnInitialize;
    }

    public void Init()
    {
        myCharList.Clear();
        var user = VData.Instance.UserData;
        var myClass = user.GetActor().Class;
        foreach (var hero in user.MyHeroes)
            myCharList.Add(
                new KnightsInvenData(hero, myClass.IsMyGroup(hero.Class), eKNIGHTS_INVEN_SLOT_MODE.SHOWINFO)
            );

        myCharList.Sort(new SortByKnightsShare());
        RefreshList(true);
        RefreshProgress();
        RefreshButton();
    }

    public void RefreshList(bool isResetPosition)
    {
        wrapContent.MaxIndex = myCharList.Count - 1;
        if (isResetPosition)
        {
            wrapContent.ResetToStart();
            scrollView.ResetPosition();
        }

        wrapContent.Refresh();
    }

    /// <summary>The day's taken coins against the cap; a cap of none draws an empty bar rather than dividing by it.</summary>
    public void RefreshProgress()
    {
        curReward = KnightsData.GetGroup.ShareRewardCoin;
        obatainedRewardCount = KnightsData.DailyAchievedShareReward;
        maxReward = BasisType.KnightsInfo.GetInt(DailyCapDetail);
        pg_Share.Value = maxReward > 0 ? obatainedRewardCount / (float)maxReward : 0;
        lbl_Share.Text = string.Format(ProgressFormat, obatainedRewardCount, maxReward);
        lbl_ObtainableCoin.Text = string.Format("{0}", curReward);
    }

    public void RefreshButton() => btn_Receive.SetActiveDim(KnightsData.GetGroup.ShareRewardCoin < 1);

    public void OnClickReceive() => RequestShareReward();

    public void OnClickHelp() => go_Help.SetActive(true);

    public void OnClickCloseHelp() => go_Help.SetActive(false);

    private static void RequestShareReward() => NetworkManager.Instance.RequestKnightsShareReward().WrapNetworkErrors();

    private void OnInitialize(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<KnightsShareSlot>() is not { } slot)
            return;

        var shown = realIndex >= 0 && realIndex < myCharList.Count;
        row.SetActive(shown);
        if (shown)
            slot.Init(myCharList[realIndex]);
    }
}

/*
 * Keeps a list of offers and the chosen one, and draws both: the inherited Init shows the chosen
 * offer, InitTab the row of tabs. A new list comes in through Init(list), while RenewalTab changes
 * only the choice. CheckExpiry changes nothing here itself; it sends messages, and the state that
 * owns the popup answers them by calling Init again or by removing itself. The repeating check
 * runs from StartExpiryCheck until StopExpiryCheck or OnDestroy.
 */
namespace Aldmere;

/// <summary>
/// The offers on sale: the chosen one shown whole, and a tab for each. Once a second it checks the offers: the lapse
/// of one of several brings the list up to date, and the lapse of the only one closes the popup.
/// </summary>
public sealed class SuddenPackageSellingPopup : SuddenPackagePopup
{
    private const float CheckSeconds = 1;

    [Bind]
    public WrapList? WrapContents;

    [Bind]
    public ScrollView? ScrollView;

    public List<ConditionalPopupData> SuddenDataList { get; private set; } = [];

    public ConditionalPopupData? CurrentSuddenPackageData { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (WrapContents is null)
            return;

        WrapContents.MinIndex = 0;
        WrapContents.OnInitializeItem = OnInitializeItem;
    }

    public void Init(List<ConditionalPopupData> list)
    {
        SuddenDataList = list;
        CurrentSuddenPackageData = list.FirstOrDefault();
        Init(CurrentSuddenPackageData);
        InitTab(true);
    }

    public void InitTab(bool isReset)
    {
        if (WrapContents is null)
            return;

        // The last index is the count less one, so three offers give 2. An empty list gives 0, not
        // -1; OnInitializeItem then hides that one line, as happens when a single offer is shown
        // without a list.
        WrapContents.MaxIndex = Math.Max(SuddenDataList.Count - 1, 0);
        if (isReset)
            WidgetUtility.ResetWrapContent(ScrollView, WrapContents);

        WrapContents.Refresh();
    }

    public void RenewalTab(ConditionalPopupData data)
    {
        CurrentSuddenPackageData = data;
        Init(data);
        InitTab(false);
    }

    public void OnInitializeItem(GameObject line, int wrapIndex, int realIndex)
    {
        if (
            line.GetComponent<SuddenPackageSellingPopupTab>() is not { } tab
            || realIndex < 0
            || realIndex >= SuddenDataList.Count
        )
        {
            line.SetActive(false);
            return;
        }

        line.SetActive(true);
        var offer = SuddenDataList[realIndex];
        // Offers are matched by ID, so the choice holds even if the list has another object for
        // the same offer. With nothing chosen, the first tab counts as selected.
        var selected = CurrentSuddenPackageData is { } current ? offer.ID == current.ID : realIndex == 0;
        tab.Init(offer, selected);
    }

    public void StartExpiryCheck() => InvokeRepeating(nameof(CheckExpiry), 0, CheckSeconds);

    public void StopExpiryCheck() => CancelInvoke(nameof(CheckExpiry));

    public void CheckExpiry()
    {
        if (SuddenDataList.Count > 1)
        {
            foreach (var _ in SuddenDataList.Where(offer => !offer.IsValid()))
                UIStateManager.SendEventMessage(
                    "RefreshPopup",
                    SuddenPackageDataManager.Instance.GetTownSellingSuddenPackageList()
                );

            return;
        }

        // With one offer there is no other to turn to, so its lapse asks for the popup to close.
        if (CurrentSuddenPackageData is { } current && !current.IsValid())
            UIStateManager.SendEventMessage("CloseSuddenSellingPopup");
    }

    protected override void OnDestroy()
    {
        StopExpiryCheck();
        StopCloseCheck();
        base.OnDestroy();
    }
}

/*
 * Sorts the heroes it is given and lets a wrap list draw them through ExhibitFriendRequestItem.
 * Awake hooks up the row callback, Init stores the list, and SetList sorts it and sets the range
 * of rows. PlayerCamp serves both the sort here and the camp check in each row, so the two agree
 * on who can be asked.
 */
namespace Aldmere;

/// <summary>The owner's heroes, those of the player's camp first, then the higher level, then by class.</summary>
public sealed class ExhibitFriendRequestPanel : UIBase
{
    private const int ScrollFrom = 6;

    [Bind]
    public Label? title;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public List<AldNet.CExhibitFriendRequestInfo> charList { get; private set; } = [];

    protected override void Awake()
    {
        base.Awake();
        WrapContent?.OnInitializeItem = OnInitializeItem;
    }

    public void Init(List<AldNet.CExhibitFriendRequestInfo> list)
    {
        charList = list;
        SetList();
    }

    public void SetList()
    {
        if (WrapContent == null)
            return;

        // Ordered builds a new list, so the one the caller passed keeps its order.
        charList = Ordered(charList, PlayerCamp);
        ScrollView?.Enabled = charList.Count >= ScrollFrom;
        ScrollView?.DisableMovement();
        WrapContent.MinIndex = 0;
        // An empty list gives -1 here; a row drawn even so is hidden by the range check in
        // OnInitializeItem.
        WrapContent.MaxIndex = charList.Count - 1;
        WrapContent.ResetToStart();
    }

    /// <summary>The player's camp: the account's, else that of the hero it plays.</summary>
    public static eCAMP PlayerCamp
    {
        get
        {
            var user = VData.Instance.UserData;
            return user.Camp != eCAMP.NONE ? user.Camp : user.GetActor().pClass.GetCamp();
        }
    }

    /// <summary>
    /// With camp A, heroes of (B, level 60), (A, 10) and (A, 40) come out as (A, 40), (A, 10), (B,
    /// 60). LINQ sorting is stable, so full ties keep their incoming order.
    /// </summary>
    public static List<AldNet.CExhibitFriendRequestInfo> Ordered(
        IEnumerable<AldNet.CExhibitFriendRequestInfo> heroes,
        eCAMP camp
    ) =>
        [
            .. heroes
                .OrderBy(hero => hero.faction == camp ? 0 : 1)
                .ThenByDescending(hero => hero.level)
                .ThenBy(hero => (int)hero.Class),
        ];

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<ExhibitFriendRequestItem>() is not { } item)
        {
            row.SetActive(false);
            return;
        }

        var isShown = realIndex >= 0 && realIndex < charList.Count;
        row.SetActive(isShown);
        if (isShown)
            item.Init(realIndex, charList[realIndex]);
    }
}

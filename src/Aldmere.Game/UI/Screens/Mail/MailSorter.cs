/*
 * Compares and sorts the loaded mails that MailDataManager holds. Two choices steer the
 * comparison: a category, looked up from the name of a sort box's label, and an age order, kept
 * both as an enum and as a sign. Changing a choice moves no mail by itself; SortMailPage must run
 * afterwards to take the current list, sort it and hand it back.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// Orders the mailbox's loaded mails: those of the sort box's chosen category first, and each part by age.
/// </summary>
public sealed class MailSorter : Behaviour
{
    public enum MailSortType
    {
        None = 0,
        Point = 1,
        Card = 2,
        Equip = 3,
        USE = 4,
        ETC = 5,
        Shop = 6,
    }

    public enum MailRecentSortType
    {
        OldMail = 0,
        NewMail = 1,
    }

    /// <summary>The category of each sort box, by the name of its label.</summary>
    private static readonly Dictionary<string, MailSortType> BoxNames = new()
    {
        ["whole"] = MailSortType.None,
        ["Mirel_Ruby"] = MailSortType.Point,
        ["Card"] = MailSortType.Card,
        ["Equip"] = MailSortType.Equip,
        ["Use"] = MailSortType.USE,
        ["Etc"] = MailSortType.ETC,
        ["Shop"] = MailSortType.Shop,
    };

    /// <summary>
    /// The list that SortMailPage last took from MailDataManager; null before the first sort and
    /// after RemoveCurrentMailListInfo.
    /// </summary>
    [NotCloned]
    private List<CMailListInfo>? list;

    public MailSortType CurrentMailSortType { get; private set; }

    public MailRecentSortType CurrentMailRecentSortType { get; private set; }

    /// <summary>1 lists the oldest first, -1 the newest.</summary>
    public int OrderBy { get; private set; } = 1;

    public void SortMailPage()
    {
        // The field is set before the check, so GetSortMailList also returns the current list when
        // there was nothing to sort.
        list = MailDataManager.MailListInfo;
        if (MailDataManager.IsEmptyMail || list is null)
            return;

        list.Sort(SortMailRecentList);
        MailDataManager.SortMailInfoLIst(list);
    }

    public int SortMailRecentList(CMailListInfo a, CMailListInfo b)
    {
        // The operands are swapped because false sorts before true: if a is of the category and b
        // is not, false.CompareTo(true) is negative and a comes first. Equal answers leave the
        // decision to age.
        var byCategory = IsOfCategory(b).CompareTo(IsOfCategory(a));
        return byCategory != 0 ? byCategory : SortStorageDays(a, b);
    }

    /// <summary>Whether a mail belongs to the chosen category; every mail does to the whole box, which puts none first.</summary>
    public bool IsOfCategory(CMailListInfo mail) =>
        CurrentMailSortType switch
        {
            MailSortType.Point => mail.m_itemtype == (short)ePRODUCT_TYPE.POINT_ITEM,
            MailSortType.Card => MainTypeOf(mail) == eITEM_MAIN_TYPE.CARD,
            MailSortType.Equip => MainTypeOf(mail) == eITEM_MAIN_TYPE.EQUIP,
            MailSortType.USE => MainTypeOf(mail) == eITEM_MAIN_TYPE.USE,
            MailSortType.ETC => MainTypeOf(mail) is eITEM_MAIN_TYPE.ETC or eITEM_MAIN_TYPE.RANDOMBOX,
            MailSortType.Shop => mail.m_routeType == eMAIL_ROUTE_TYPE.BUY_SHOP,
            _ => false,
        };

    /// <summary>
    /// A point mail's id is not looked up as an item. It gives null, as an unknown item does, and
    /// null matches none of the categories.
    /// </summary>
    private static eITEM_MAIN_TYPE? MainTypeOf(CMailListInfo mail) =>
        mail.m_itemtype == (short)ePRODUCT_TYPE.POINT_ITEM
            ? null
            : ItemInfoDataManager.Instance.Get((int)mail.m_itemID)?.main_Type;

    /// <summary>
    /// Age is judged by sequence id, a lower one counting as older. With ids 7 and 5 and OrderBy 1
    /// the result is 1, so 5 comes first; with -1, 7 does.
    /// </summary>
    public int SortStorageDays(CMailListInfo a, CMailListInfo b) =>
        a.m_seqID > b.m_seqID ? OrderBy
        : a.m_seqID < b.m_seqID ? -OrderBy
        : 0;

    public void SetSortType(Label sortLabel)
    {
        // A label whose name is not in BoxNames leaves the category as it was.
        if (BoxNames.TryGetValue(sortLabel.GameObject.Name, out var type))
            CurrentMailSortType = type;
    }

    public bool CheckMailSortType(Label sortLabel) =>
        BoxNames.TryGetValue(sortLabel.GameObject.Name, out var type) && type == CurrentMailSortType;

    /// <summary>
    /// Sets the enum and the sign together: the comparison reads only OrderBy, while
    /// CheckMailRecentSortType reads only the enum.
    /// </summary>
    public void SetByRecentType(MailRecentSortType type)
    {
        CurrentMailRecentSortType = type;
        OrderBy = type == MailRecentSortType.NewMail ? -1 : 1;
    }

    public bool CheckMailRecentSortType(MailRecentSortType type) => type == CurrentMailRecentSortType;

    public List<CMailListInfo>? GetSortMailList() => list;

    public void RemoveCurrentMailListInfo() => list = null;
}

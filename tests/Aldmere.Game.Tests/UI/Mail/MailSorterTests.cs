/*
 * Sorts four mails with MailSorter's comparison and checks the order of their sequence numbers.
 * The direction and the category are set on the sorter first, since the comparison takes only the
 * two mails and reads both choices from the sorter's own state.
 */
namespace Aldmere.Tests;

/// <summary>The mailbox's order: the sort box's category first, each part by age in the chosen direction.</summary>
public sealed class MailSorterTests : SceneTest
{
    /// <summary>
    /// Shop with the oldest first puts 2 and 4 ahead of 1 and 3; Mirel_Ruby with the newest first
    /// gives 3, 1, then 4, 2. A box name that matches no category, as Sideways, leaves age alone to
    /// decide.
    /// </summary>
    [Theory]
    [InlineData("whole", MailSorter.MailRecentSortType.OldMail, new long[] { 1, 2, 3, 4 })]
    [InlineData("whole", MailSorter.MailRecentSortType.NewMail, new long[] { 4, 3, 2, 1 })]
    [InlineData("Shop", MailSorter.MailRecentSortType.OldMail, new long[] { 2, 4, 1, 3 })]
    [InlineData("Mirel_Ruby", MailSorter.MailRecentSortType.NewMail, new long[] { 3, 1, 4, 2 })]
    [InlineData("Sideways", MailSorter.MailRecentSortType.OldMail, new long[] { 1, 2, 3, 4 })]
    public void TheChosenCategoryComesFirstAndEachPartByAge(
        string box,
        MailSorter.MailRecentSortType direction,
        long[] order
    )
    {
        var sorter = Add<MailSorter>();
        sorter.SetByRecentType(direction);
        sorter.SetSortType(Add<Label>(box));
        // Within each pair only the sequence number differs, so it alone stands for age here.
        List<CMailListInfo> mails =
        [
            Mail(1, ePRODUCT_TYPE.POINT_ITEM, eMAIL_ROUTE_TYPE.EVENT),
            Mail(2, ePRODUCT_TYPE.PACKAGE_ITEM, eMAIL_ROUTE_TYPE.BUY_SHOP),
            Mail(3, ePRODUCT_TYPE.POINT_ITEM, eMAIL_ROUTE_TYPE.EVENT),
            Mail(4, ePRODUCT_TYPE.PACKAGE_ITEM, eMAIL_ROUTE_TYPE.BUY_SHOP),
        ];

        mails.Sort(sorter.SortMailRecentList);

        Assert.Equal(order, mails.Select(mail => mail.m_seqID));
    }

    private static CMailListInfo Mail(long id, ePRODUCT_TYPE product, eMAIL_ROUTE_TYPE route) =>
        new()
        {
            m_seqID = id,
            m_itemtype = (short)product,
            m_routeType = route,
        };
}

/*
 * Covers the client side of the mailbox: requests that fail, replies that are applied or refused,
 * pages that are read and merged, and the notice after a receive-all. Replies are built by hand
 * and passed to the static methods of NetworkManager and MailPage, so no server is needed. Their
 * effects land in the static MailDataManager and RedDotManager.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The mailbox's requests on the client: a page's red dot and receive-all dim, and a row that always wakes.</summary>
public sealed class MailRequestTests : PlayerStateTest
{
    /// <summary>
    /// Text ids for the two reasons; the expected notice is looked up through them, so the wording
    /// can change without breaking the test.
    /// </summary>
    private const int RoomText = 799998;
    private const int HeldText = 799999;

    public override void Dispose()
    {
        // These lists and the count are static and would carry over into the next test.
        MailDataManager.CachedMails.Clear();
        MailDataManager.RemoveAllMailInfoList();
        MailDataManager.MailOwnCount = 0;
        base.Dispose();
    }

    /// <summary>Whatever ends a request, even a fault before the reply, the row takes taps again.</summary>
    [Fact]
    public async Task ARowTakesTapsAgainWhenItsRequestFails()
    {
        var row = new GameObject("MailRow").AddComponent<MailWindowItem>();
        var mail = new CMailListInfo { m_seqID = 7, MailType = eMAIL_TYPE.SHOP_MAIL };
        // Kept as functions, so that a request starts only after the row's flag has been set in
        // the loop.
        Func<Task>[] requests =
        [
            () => NetworkManager.Instance.RequestMailGet(mail, row),
            () => NetworkManager.Instance.RequestShopMailGet(mail, row),
            () => NetworkManager.Instance.RequestDeleteMail(mail, row),
        ];

        foreach (var request in requests)
        {
            row.IsAlreadyClicked = true;
            // The kind of exception doesn't matter here; what counts is that the flag is cleared
            // on the failing path too.
            await Assert.ThrowsAnyAsync<Exception>(request);
            Assert.False(row.IsAlreadyClicked);
        }
    }

    /// <summary>A refused receive or delete leaves the mail and the count; a received shop mail takes one off each.</summary>
    [Fact]
    public void OnlyATakenMailLowersTheCount()
    {
        var mail = new CMailListInfo { m_seqID = 7, MailType = eMAIL_TYPE.SHOP_MAIL };
        MailDataManager.CachedMails.Add(mail);
        MailDataManager.MailOwnCount = 3;
        // The refusal is a full inventory, where the player must be able to try the same mail
        // again later.
        var refused = new Response(new WireObject(), false, ResultCode.FULL_ITEM_INVENTORY);

        NetworkManager.ApplyShopMailGet(refused, mail);
        NetworkManager.ApplyMailDelete(refused, mail);
        Assert.Equal((3, 1), (MailDataManager.MailOwnCount, MailDataManager.CachedMails.Count));

        // The same mail is used again, so the drop from 3 to 2 and from 1 to 0 comes from the
        // success alone.
        NetworkManager.ApplyShopMailGet(new Response(new WireObject(), true, ResultCode.SUCCESS), mail);
        Assert.Equal((2, 0), (MailDataManager.MailOwnCount, MailDataManager.CachedMails.Count));
    }

    /// <summary>
    /// A single product that isn't a draw keeps the button lit, as ITEM_GACHA with POINT_ITEM
    /// shows. An empty page is dimmed, and the NFT tab is dimmed even for goods that would be lit
    /// under Shop.
    /// </summary>
    [Theory]
    [InlineData(MailTabType.User, new[] { ePRODUCT_TYPE.ITEM_GACHA, ePRODUCT_TYPE.POINT_ITEM }, false)]
    [InlineData(MailTabType.User, new[] { ePRODUCT_TYPE.ITEM_GACHA, ePRODUCT_TYPE.CARD_GACHA_ITEM }, true)]
    [InlineData(MailTabType.User, new ePRODUCT_TYPE[0], true)]
    [InlineData(MailTabType.Shop, new[] { ePRODUCT_TYPE.POINT_ITEM }, false)]
    [InlineData(MailTabType.NFT, new[] { ePRODUCT_TYPE.POINT_ITEM }, true)]
    public void ReceiveAllIsDimmedForAPageOfDrawsOrOnTheNftTab(MailTabType tab, ePRODUCT_TYPE[] products, bool isDimmed)
    {
        var page = products.Select(product => new CMailListInfo { m_itemtype = (short)product }).ToList();

        Assert.Equal(isDimmed, MailPage.IsReceiveAllDimmed(page, tab));
    }

    [Fact]
    public void APageOfCouponsDimsReceiveAll()
    {
        // Coupons are marked by their general type; no product type is set here.
        var page = new List<CMailListInfo>
        {
            new() { mailGeneralType = MailGeneralType.COUPON_MAIL },
            new() { mailGeneralType = MailGeneralType.COUPON_MAIL },
        };

        Assert.True(MailPage.IsReceiveAllDimmed(page, MailTabType.COUPON));
    }

    [Fact]
    public void AnEmptyPagePutsTheTabsRedDotOutAndAFullOneLightsIt()
    {
        var full = new WireObject();
        // The page's mails sit under the page number as key, the same "1" that is passed to Read.
        full.Put(
            "1",
            new[]
            {
                new UserMailDataPacket { id = 3, mail_type = (byte)eMAIL_TYPE.USER_MAIL },
            }.ToWire()
        );

        MailPage.Read(new Response(full), MailTabType.User, "1");
        Assert.True(RedDotManager.GetActiveRedDot(ServerRedDotType.USER_MAIL));

        // Read after the full page on purpose: the dot is lit by then, so finding it off shows
        // that the empty page put it out.
        MailPage.Read(new Response(new WireObject()), MailTabType.User, "1");
        Assert.False(RedDotManager.GetActiveRedDot(ServerRedDotType.USER_MAIL));
    }

    [Fact]
    public void APageMergedTwiceKeepsOneOfEachMailAndAChangedMailReplacesItsPlace()
    {
        var first = new CMailListInfo { m_seqID = 1, m_itemCount = 1 };
        var second = new CMailListInfo { m_seqID = 2, m_itemCount = 1 };
        NetworkManager.ProcessMailList([first, second]);
        // The same two mails arrive again, as when a page is opened twice, and must not be added a
        // second time.
        NetworkManager.ProcessMailList([first, second]);

        Assert.Equal([first, second], MailDataManager.CachedMails);

        // Same m_seqID as the first mail but another count, so it is the same mail with new
        // content.
        var changed = new CMailListInfo { m_seqID = 1, m_itemCount = 5 };
        NetworkManager.ProcessMailList([changed]);

        // The shown list puts the changed mail in the old one's place and keeps the order, while
        // the cache holds three entries, as the old version is not taken out there.
        Assert.Equal([changed, second], MailDataManager.MailListInfo);
        Assert.Equal(3, MailDataManager.CachedMails.Count);
    }

    /// <summary>
    /// A receive-all says why each kept mail stays: a line for goods past a cap, one for a costume held already, both
    /// when it kept some of each, and nothing when it kept none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, new int[0], new[] { RoomText })]
    [InlineData(new[] { 4 }, new[] { 4 }, new[] { HeldText })]
    [InlineData(new[] { 4, 6 }, new[] { 6 }, new[] { RoomText, HeldText })]
    [InlineData(new int[0], new int[0], new int[0])]
    public void AReceiveAllSaysWhyEachKeptMailStays(int[] kept, int[] held, int[] lines)
    {
        var reply = new Response(new WireObject { ["2"] = kept, ["3"] = held }, true, ResultCode.SUCCESS);

        // The room line comes first, and with nothing kept the notice is null and not an empty
        // text.
        var expected = lines.Length > 0 ? string.Join("\n", lines.Select(id => id.ToText(eSTRING_TYPE.UI))) : null;
        Assert.Equal(expected, NetworkManager.KeptNotice(reply));
    }
}

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The requests that a mail row sends, against a real local server: what a refusal leaves of the mailbox, and partner
/// mail, which only a linked account receives.
/// </summary>
public sealed class MailRowRequestTests() : ClientBesideServer("Wren", AlertEvent, RemovedEvent)
{
    private const string AlertEvent = "OpenAlertPopup";
    private const string RemovedEvent = "RemoveReceivedMail";
    private const int Shown = 3;

    private readonly MailWindowItem row = new GameObject("MailRow").AddComponent<MailWindowItem>();

    public override void Dispose()
    {
        MailDataManager.CachedMails.Clear();
        MailDataManager.RemoveAllMailInfoList();
        MailDataManager.MailOwnCount = 0;
        base.Dispose();
    }

    /// <summary>A shop mail's receive and a delete that the server refuses leave the row's mail and the count.</summary>
    [Fact]
    public void ARefusedShopMailOrDeleteLeavesTheMailAndTheCount_AndADeletedOneTakesOneOff()
    {
        var user = Mail(Send(MailRows.Gold(30)), eMAIL_TYPE.SHOP_MAIL);
        var coupon = Mail(Send(Letter.Coupon("CODE-1")), eMAIL_TYPE.COUPON);
        var gone = new CMailListInfo { m_seqID = coupon.m_seqID + 1, MailType = eMAIL_TYPE.COUPON };

        Lockstep.Finish(Requests.RequestShopMailGet(user, row));
        Lockstep.Finish(Requests.RequestDeleteMail(gone, row));
        Assert.Equal(
            (Shown, 2, false),
            (MailDataManager.MailOwnCount, MailDataManager.CachedMails.Count, row.IsAlreadyClicked)
        );
        Assert.DoesNotContain(RemovedEvent, Names());

        Lockstep.Finish(Requests.RequestDeleteMail(coupon, row));
        Assert.Equal(Shown - 1, MailDataManager.MailOwnCount);
        Assert.Same(user, Assert.Single(MailDataManager.CachedMails));
        Assert.Contains(RemovedEvent, Names());
    }

    /// <summary>
    /// An unlinked account is asked to link the partner service and nothing is sent; once linked, the mail pays once
    /// and leaves the list and the count.
    /// </summary>
    [Fact]
    public void APartnerMailAsksAnUnlinkedAccountToLink_AndPaysALinkedOne()
    {
        var mail = Mail(Send(MailRows.Gold(40) with { Kind = eMAIL_TYPE.NFT_MAIL }), eMAIL_TYPE.NFT_MAIL);
        var gold = VData.Instance.UserData.Gold;
        row.IsAlreadyClicked = true;

        Lockstep.Finish(Requests.RequestNFTMailGet(mail, row));
        var question = (BasicPopupParam)Heard.Single(entry => entry.Name == AlertEvent).Params![0]!;
        Assert.True(row.IsAlreadyClicked);
        question.CallbackCancel!();
        Assert.Equal(
            (false, Shown, gold),
            (row.IsAlreadyClicked, MailDataManager.MailOwnCount, VData.Instance.UserData.Gold)
        );

        Lockstep.Finish(Requests.RequestPavoAccountLink("wren-4471"));
        Lockstep.Finish(Requests.RequestNFTMailGet(mail, row));
        Assert.Equal((Shown - 1, gold + 40), (MailDataManager.MailOwnCount, VData.Instance.UserData.Gold));
        Assert.Empty(MailDataManager.CachedMails);
        Assert.False(row.IsAlreadyClicked);

        Lockstep.Finish(Requests.RequestNFTMailGet(mail, row));
        Assert.Equal((Shown - 1, gold + 40), (MailDataManager.MailOwnCount, VData.Instance.UserData.Gold));
    }

    /// <summary>
    /// A mail that would carry a count past its cap is refused as gold past its ceiling is, by the same alert, and the
    /// row keeps the mail and the count.
    /// </summary>
    [Theory]
    [InlineData(eREWARD_TYPE.GOLD, "UPDATE heroes SET gold = 9223372036854775807 WHERE id = $hero")]
    [InlineData(
        eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET,
        "INSERT INTO account_tickets (account, kind, count) SELECT account, 10, 999 FROM heroes WHERE id = $hero"
    )]
    public void AMailPastACapShowsWhyAndStays(eREWARD_TYPE kind, string atCap)
    {
        var hero = (int)VData.Instance.UserData.CID;
        BesideTheServer.Write(data.Path, write => write.Execute(atCap, ("$hero", hero)));
        var goods = Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Gift", new RewardData((byte)kind, 0, 5, 0));
        var mail = Mail(Send(goods), eMAIL_TYPE.USER_MAIL);

        Lockstep.Finish(Requests.RequestMailGet(mail, row));

        var alert = (AlertPopupParam)Heard.Single(entry => entry.Name == AlertEvent).Params![0]!;
        Assert.Equal("That is already at its maximum.", alert.Text);
        Assert.Equal((Shown, false), (MailDataManager.MailOwnCount, row.IsAlreadyClicked));
        Assert.Same(mail, Assert.Single(MailDataManager.CachedMails));
    }

    private int Send(Letter letter) =>
        MailRows.Send(data.Path, (int)VData.Instance.UserData.CID, TimeProvider.System.GetUtcNow(), letter)[0];

    /// <summary>A mail as the list shows it, kept in the cache beside the others, with the count the list gave.</summary>
    private static CMailListInfo Mail(int id, eMAIL_TYPE kind)
    {
        var mail = new CMailListInfo { m_seqID = id, MailType = kind };
        MailDataManager.CachedMails.Add(mail);
        MailDataManager.MailOwnCount = Shown;
        return mail;
    }
}

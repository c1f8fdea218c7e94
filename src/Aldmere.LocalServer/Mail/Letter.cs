namespace Aldmere.LocalServer;

/// <summary>A mail on its way into a hero's mailbox.</summary>
/// <param name="Kind">The mailbox tab that lists it.</param>
/// <param name="Title">Shown as it stands, or a format with text ids after the marker ("{0}&lt;T&gt;16010").</param>
/// <param name="Goods">What receiving it pays; none for a notice or a coupon mail.</param>
/// <param name="ShopId">The shop row of a product bought in the shop, else 0.</param>
public sealed record Letter(
    eMAIL_TYPE Kind,
    MailGeneralType General,
    eMAIL_ROUTE_TYPE Route,
    string Title,
    RewardData? Goods,
    int ShopId = 0
)
{
    /// <summary>
    /// Whether the mail carries what the server owes the player: a refund, what was bought or sold, goods that did
    /// not fit. Such a mail never goes with its life: each time its life ends, a new one as long begins, until the
    /// player receives it.
    /// </summary>
    public bool IsOwed { get; init; }

    /// <summary>A mail of the system's own that pays goods: the login bonus, a reward that does not land at once.</summary>
    public static Letter OfGoods(eMAIL_ROUTE_TYPE route, string title, RewardData goods) =>
        new(eMAIL_TYPE.USER_MAIL, MailGeneralType.NORMAL, route, title, goods);

    /// <summary>A mail of goods that the server owes: it waits until it is received, however long that takes.</summary>
    public static Letter Owed(eMAIL_ROUTE_TYPE route, string title, RewardData goods) =>
        OfGoods(route, title, goods) with
        {
            IsOwed = true,
        };

    /// <summary>A notice: it is read, never received, and goes when it expires.</summary>
    public static Letter Notice(string title) =>
        new(eMAIL_TYPE.USER_MAIL, MailGeneralType.GM_MAIL, eMAIL_ROUTE_TYPE.CMS, title, null);

    /// <summary>A coupon's mail: it carries a code in its title, pays nothing and may be deleted.</summary>
    public static Letter Coupon(string title) =>
        new(eMAIL_TYPE.COUPON, MailGeneralType.COUPON_MAIL, eMAIL_ROUTE_TYPE.COUPON, title, null);
}

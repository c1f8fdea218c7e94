namespace Aldmere;

// The event's attendance card: seven stamps, one a day, each of whose rewards goes to the mailbox.
public sealed partial class UserData
{
    /// <summary>Where joining the game and the stamp's reply put the card.</summary>
    public const string EventAttendanceKey = "ea";

    private const string CardKey = "1";
    private const string StampsKey = "2";
    private const string EndKey = "3";
    private const string LastStampKey = "5";
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The running card, or null while no event of stamps runs.</summary>
    public CUserAttendanceStamp? EventAttendance { get; private set; }

    /// <summary>Whether today's stamp waits: the card has days left and was not stamped on the server's today.</summary>
    public bool IsEventStampWaiting =>
        EventAttendance is { m_stampCount: < StampDays } card && LastStampDay(card) != ServerTime.LocalNow.Date;

    /// <summary>Reads the card as the server tells it; none means that no event of stamps runs.</summary>
    public void SetEventAttendance(ISFSObject? card) => EventAttendance = card is null ? null : CardOf(card);

    private const int StampDays = 7;

    /// <summary>The card with a flag for each day stamped, from the first.</summary>
    public static CUserAttendanceStamp CardOf(ISFSObject card)
    {
        var stamps = card.GetInt(StampsKey);
        return new CUserAttendanceStamp
        {
            m_stampType = StampType.EVENT,
            m_templateID = card.GetInt(CardKey),
            m_stampCount = stamps,
            m_eventEndDate = card.GetUtfString(EndKey) ?? "",
            m_stampDate = card.GetUtfString(LastStampKey) ?? new CUserAttendanceStamp().m_stampDate,
            m_isReward1 = stamps >= 1,
            m_isReward2 = stamps >= 2,
            m_isReward3 = stamps >= 3,
            m_isReward4 = stamps >= 4,
            m_isReward5 = stamps >= 5,
            m_isReward6 = stamps >= 6,
            m_isReward7 = stamps >= 7,
        };
    }

    private static DateTime LastStampDay(CUserAttendanceStamp card) =>
        DateTime.TryParseExact(
            card.m_stampDate,
            DateFormat,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None,
            out var day
        )
            ? day.Date
            : DateTime.MinValue;
}

/*
 * Reads the group's keyed values and then turns the slot text in ids into member objects. Each
 * slot's uid decides where its actor comes from: the player's own heroes, the otherHeroes records
 * or the bot table. Actors from the last two are entered in the shared ActorMng, so reading has
 * effects outside this record.
 */
namespace Aldmere;

/// <summary>
/// The player's knights. Reading it registers every member that the character registry does not know yet.
/// </summary>
public sealed class KnightsInfoPacket : Packet
{
    public const int GroupSize = 5;

    [WireKey("1")]
    public int Uid;

    [WireKey("2")]
    public string? KnightsName;

    [WireKey("3")]
    public int Rank;

    [WireKey("4")]
    public Rune rune;

    [WireKey("5")]
    public int dailyEarnedCount;

    [WireKey("6")]
    public int kingdomRequestId;

    [WireKey("7")]
    public DateTime kingdomRequestStartTime = DateTime.UnixEpoch;

    [WireKey("8", Required = true)]
    public string ids = "";

    [WireKey("9")]
    public CharacterCreatePacket[]? otherHeroes;

    [WireKey("10")]
    public int shareRewardCoin;

    [WireKey("11")]
    public bool isGetReward;

    [WireKey("12")]
    public bool canPaidShare;

    [WireKey("13")]
    public int groupLevel;

    /// <summary>
    /// Read from a byte, where 1 is true and any other number is false.
    /// </summary>
    [WireKey("14", SentAs.Byte)]
    public bool isRunning;

    /// <summary>
    /// Held in seconds but sent as whole milliseconds, so 1.5 travels as 1500.
    /// </summary>
    [WireKey("15", SentAs.Milliseconds)]
    public float shareRemainSec;

    [WireKey("16")]
    public bool canFreeShare;

    [WireKey("17")]
    public int kingdomCount;

    [WireKey("18")]
    public int dailyEarnedShareRewardCount;

    /// <summary>The members in slot order; an empty slot holds null.</summary>
    public KnightsInvenData?[] groupData = new KnightsInvenData?[GroupSize];

    public override void Initialize(Response response)
    {
        // Must run first, since the slot lookup below uses ids and otherHeroes.
        base.Initialize(response);
        var slots = ids.ParseStringToGroupInfo();
        // Too few slots stop the read before groupData is touched; slots beyond the fifth are
        // ignored.
        if (slots.Length < GroupSize)
            throw new InvalidDataException($"The knights group \"{ids}\" has fewer than {GroupSize} slots.");

        for (var slot = 0; slot < GroupSize; slot++)
        {
            var (uid, cid) = slots[slot];
            groupData[slot] = FindMember(uid, cid) is { } actor
                ? new KnightsInvenData(actor, myGroup: true, eKNIGHTS_INVEN_SLOT_MODE.EQUIP)
                : null;
        }
    }

    /// <summary>
    /// The sign of uid selects the source, and zero marks an empty slot. Own heroes are tried
    /// first, so they are not registered again.
    /// </summary>
    private ActorData? FindMember(long uid, long cid) =>
        uid switch
        {
            > 0 => OwnHero(uid, cid) ?? RegisterOtherHero(uid, cid),
            < 0 => RegisterBot((int)cid),
            _ => null,
        };

    private static ActorData? OwnHero(long uid, long cid) =>
        VData.Instance.UserData.MyHeroes.FirstOrDefault(hero => hero.accountIndex == uid && hero.index == cid);

    private ActorData? RegisterOtherHero(long uid, long cid)
    {
        // A missing list throws, but a list without this hero just leaves the slot empty.
        if (otherHeroes.Required().FirstOrDefault(hero => hero.uid == uid && hero.cid == cid) is not { } packet)
            return null;

        var hero = new CHeroInfo(packet);
        return Register(NetworkManager.GetUserData(hero, DateTime.MinValue), NetworkManager.GetPozData(hero));
    }

    private static ActorData? RegisterBot(int rowId)
    {
        // Bot ids arrive negative, so a cid of -12 looks up row 12.
        var bot = new CBattleHeroInfo(BotHeroes.RowOf(-rowId));
        return Register(NetworkManager.GetUserData(bot), NetworkManager.GetPozData(bot));
    }

    private static ActorData? Register(P_UserData user, P_PozData poz) =>
        VData.Instance.ActorMng.SetActor(user, poz, isNetwork: false);
}

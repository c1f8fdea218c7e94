namespace Aldmere;

/// <summary>What every record of a player seen in a room has: who it is, where it stands and its guild badge.</summary>
public abstract class AppearancePacket : Packet
{
    /// <summary>Stands for the id of a guild that the message only names.</summary>
    public const int UnknownGuildId = int.MaxValue;

    // The badge travels as four flat keys, and counts only when all of them are there.
    private const string GuildNameKey = "12";
    private const string GradeNameKey = "13";
    private const string EmblemKey = "14";
    private const string GradeKey = "999";

    private static readonly string[] GuildKeys = [GuildNameKey, GradeNameKey, EmblemKey, GradeKey];

    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public string? name;

    [WireKey("3")]
    public int face;

    [WireKey("4")]
    public eREQUIREMENT_CLASS class_id;

    [WireKey("8")]
    public float posX;

    [WireKey("9")]
    public float posZ;

    [WireKey("10")]
    public int uid;

    public ShortGuildInfoPacket? shortGuildInfoPacket;

    public Vector3 pos => new(posX, 0f, posZ);

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        if (!GuildKeys.All(key => response.ContainsKey(key)))
            return;

        shortGuildInfoPacket = new ShortGuildInfoPacket
        {
            GuildID = UnknownGuildId,
            GuildName = response.GetUtfString(GuildNameKey),
            GuildGradeName = response.GetUtfString(GradeNameKey),
            EmblemID = response.GetInt(EmblemKey),
            GuildGrade = response.GetInt(GradeKey),
        };
    }

    public override WireObject ToWire()
    {
        var values = base.ToWire();
        if (shortGuildInfoPacket is { } guild)
        {
            values[GuildNameKey] = guild.GuildName ?? "";
            values[GradeNameKey] = guild.GuildGradeName ?? "";
            values[EmblemKey] = guild.EmblemID;
            values[GradeKey] = guild.GuildGrade;
        }

        return values;
    }
}

/*
 * Holds a guild's editable settings and compares them by value, so two separate objects with the
 * same contents are equal. The packet constructors and the copy constructor chain to the one that
 * takes all the values, directly or through another. Equality and hashing both work from the
 * Values array, which keeps them in step.
 */
namespace AldNet;

/// <summary>A guild's notice, the names of its five grades and its rules for joining.</summary>
public sealed class CGuildSetting : ClientRecord, IEquatable<CGuildSetting>
{
    private const int HashFactor = 397;

    public string? m_guildNotice = "";
    public string? m_gradeName_1 = "";
    public string? m_gradeName_2 = "";
    public string? m_gradeName_3 = "";
    public string? m_gradeName_4 = "";
    public string? m_gradeName_5 = "";
    public bool m_isAutoJoin = true;
    public int m_enableJoinLevel;

    public CGuildSetting() { }

    public CGuildSetting(
        string? mGuildNotice,
        string? mGradeName1,
        string? mGradeName2,
        string? mGradeName3,
        string? mGradeName4,
        string? mGradeName5,
        bool mIsAutoJoin,
        int mEnableJoinLevel
    )
    {
        m_guildNotice = mGuildNotice;
        m_gradeName_1 = mGradeName1;
        m_gradeName_2 = mGradeName2;
        m_gradeName_3 = mGradeName3;
        m_gradeName_4 = mGradeName4;
        m_gradeName_5 = mGradeName5;
        m_isAutoJoin = mIsAutoJoin;
        m_enableJoinLevel = mEnableJoinLevel;
    }

    /// <summary>
    /// A null packet gives null texts, no automatic joining and a required level of 0. That differs
    /// from the parameterless constructor, which gives empty texts and automatic joining.
    /// </summary>
    public CGuildSetting(GuildSettingPacket? packet)
        : this(
            packet?.GuildNotice,
            packet?.GuildName1,
            packet?.GuildName2,
            packet?.GuildName3,
            packet?.GuildName4,
            packet?.GuildName5,
            packet?.IsAutoJoin ?? false,
            packet?.RequiredJoinLevel ?? 0
        ) { }

    /// <summary>
    /// The five nulls are the grade names, which are not taken from this packet.
    /// </summary>
    public CGuildSetting(GuildJoinStatusPacket packet)
        : this(packet.guildNotice, null, null, null, null, null, packet.isAutoJoin, packet.joinableLevel) { }

    /// <summary>
    /// Begins from the values of a null packet, then copies the other setting's fields over them.
    /// The cast is needed to choose between the overloads that take a packet.
    /// </summary>
    public CGuildSetting(CGuildSetting? other)
        : this(packet: (GuildSettingPacket?)null)
    {
        if (other is not null)
            RecordFields.Copy(other, this);
    }

    /// <summary>
    /// The fields that count for equality, in a fixed order. A new field must be added here too, or
    /// settings that differ in that field alone will count as equal.
    /// </summary>
    private object?[] Values =>
        [
            m_guildNotice,
            m_gradeName_1,
            m_gradeName_2,
            m_gradeName_3,
            m_gradeName_4,
            m_gradeName_5,
            m_isAutoJoin,
            m_enableJoinLevel,
        ];

    public bool Equals(CGuildSetting? other) => other is not null && Values.SequenceEqual(other.Values);

    public override bool Equals(object? obj) => Equals(obj as CGuildSetting);

    /// <summary>
    /// Multiplying before each XOR makes the order matter, and null counts as 0. With six null
    /// names, automatic joining (hash 1) and level 2, the hash stays 0 through the names, becomes
    /// 1, then 397 ^ 2 = 399. The fields can change, so do not alter a setting while it is a key in
    /// a hash table.
    /// </summary>
    public override int GetHashCode() =>
        Values.Aggregate(0, (hash, value) => (hash * HashFactor) ^ (value?.GetHashCode() ?? 0));
}

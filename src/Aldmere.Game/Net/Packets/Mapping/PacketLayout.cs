/*
 * Finds the members of a record type that carry a WireKey mark and pairs each with a codec and
 * accessors. Packet asks Of for the layout of its runtime type and form, then calls Read or Write.
 * Reflection over the members runs when a layout is built, and later records reuse the cached
 * entries.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aldmere;

/// <summary>The keyed members of one record type, found once, which read and write every record of that type.</summary>
public sealed class PacketLayout
{
    /// <summary>
    /// Shared by all threads. Racing first calls may build a layout twice, but one is kept and
    /// returned to both.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string? Form), PacketLayout> Layouts = [];

    private readonly Type type;
    private readonly Entry[] entries;

    private PacketLayout(Type type, string? form)
    {
        this.type = type;
        // A null form selects the marks without a form. A member may appear under several forms.
        entries =
        [
            .. from member in type.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            from mark in member.GetCustomAttributes<WireKeyAttribute>()
            where mark.Form == form
            select Entry.Of(member, mark),
        ];
    }

    public static PacketLayout Of(Type type, string? form = null) =>
        Layouts.GetOrAdd((type, form), key => new PacketLayout(key.Type, key.Form));

    /// <summary>
    /// Fills the record. The offset is added to every key, for records that lie side by side in one object.
    /// </summary>
    public void Read(object record, Response response, int keyOffset = 0)
    {
        foreach (var entry in entries)
        {
            var key = entry.Key(keyOffset);
            // A key holding a null counts as absent: a required member throws, and any other keeps
            // its present value.
            if (response.GetData(key) is { Data: not null } value)
                entry.Set(record, entry.Codec.Read(value, key, response));
            else if (entry.Mark.Required)
                throw new InvalidDataException($"{type.Name} lacks its key \"{key}\".");
        }
    }

    /// <summary>Stores every member that has a value.</summary>
    public void Write(object record, ISFSObject values, int keyOffset = 0)
    {
        foreach (var entry in entries)
        {
            // Boxed zeros and false are not null, so they are sent; only null members are left
            // out. Required is not checked here.
            if (entry.Get(record) is { } value)
                values.Put(entry.Key(keyOffset), entry.Codec.Write(value));
        }
    }

    private sealed record Entry(
        WireKeyAttribute Mark,
        MemberCodec Codec,
        Func<object, object?> Get,
        Action<object, object?> Set
    )
    {
        /// <summary>
        /// Choosing the codec here makes an unsupported member type fail when the layout is first
        /// built.
        /// </summary>
        public static Entry Of(MemberInfo member, WireKeyAttribute mark)
        {
            if (member is FieldInfo field)
                return new(mark, MemberCodec.For(field.FieldType, mark.SentAs), field.GetValue, field.SetValue);

            var property = (PropertyInfo)member;
            return new(mark, MemberCodec.For(property.PropertyType, mark.SentAs), property.GetValue, property.SetValue);
        }

        /// <summary>
        /// Key "3" with offset 10 becomes "13". Without an offset the key is used as it stands and
        /// need not be a number.
        /// </summary>
        public string Key(int offset) => offset == 0 ? Mark.Key : $"{int.Parse(Mark.Key) + offset}";
    }
}

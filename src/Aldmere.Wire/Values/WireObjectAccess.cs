/*
 * Gives an ISFSObject typed getters and putters. The getters go through Read, which looks the key
 * up and leaves the type check to SFSDataWrapper.As, without converting between widths. Most
 * putters lean on the implicit conversions of SFSDataWrapper, where the static type of the
 * parameter picks the tag, so a value must be read back with the getter of the same type. Classes
 * travel as JSON text under the CLASS tag.
 */
using System.Text.Json;

namespace Aldmere.Wire;

/// <summary>
/// Typed reading and writing by key. An absent key or a null value reads as 0, false or null; a value of another type
/// raises <see cref="InvalidCastException"/>.
/// </summary>
public static class WireObjectAccess
{
    extension(ISFSObject values)
    {
        // Tells an absent key from a stored null, which the getters do not: after PutNull this is
        // true and IsNull is true as well, while for an absent key only IsNull is true.
        public bool ContainsKey(string key) => values.GetData(key) is not null;

        public bool IsNull(string key) => values.GetData(key)?.Data is null;

        public bool GetBool(string key) => values.Read<bool>(key, SFSDataType.BOOL);

        public byte GetByte(string key) => values.Read<byte>(key, SFSDataType.BYTE);

        public short GetShort(string key) => values.Read<short>(key, SFSDataType.SHORT);

        public int GetInt(string key) => values.Read<int>(key, SFSDataType.INT);

        public long GetLong(string key) => values.Read<long>(key, SFSDataType.LONG);

        public float GetFloat(string key) => values.Read<float>(key, SFSDataType.FLOAT);

        public double GetDouble(string key) => values.Read<double>(key, SFSDataType.DOUBLE);

        public string? GetUtfString(string key) => values.Read<string>(key, SFSDataType.UTF_STRING);

        public string? GetText(string key) => values.Read<string>(key, SFSDataType.TEXT);

        public bool[]? GetBoolArray(string key) => values.Read<bool[]>(key, SFSDataType.BOOL_ARRAY);

        public byte[]? GetByteArray(string key) => values.Read<byte[]>(key, SFSDataType.BYTE_ARRAY);

        public short[]? GetShortArray(string key) => values.Read<short[]>(key, SFSDataType.SHORT_ARRAY);

        // Hands out the stored array itself, not a copy, so changing its elements changes the
        // value held by the wrapper.
        public int[]? GetIntArray(string key) => values.Read<int[]>(key, SFSDataType.INT_ARRAY);

        public long[]? GetLongArray(string key) => values.Read<long[]>(key, SFSDataType.LONG_ARRAY);

        public float[]? GetFloatArray(string key) => values.Read<float[]>(key, SFSDataType.FLOAT_ARRAY);

        public double[]? GetDoubleArray(string key) => values.Read<double[]>(key, SFSDataType.DOUBLE_ARRAY);

        public string[]? GetUtfStringArray(string key) => values.Read<string[]>(key, SFSDataType.UTF_STRING_ARRAY);

        public ISFSArray? GetSFSArray(string key) => values.Read<ISFSArray>(key, SFSDataType.SFS_ARRAY);

        public ISFSObject? GetSFSObject(string key) => values.Read<ISFSObject>(key, SFSDataType.SFS_OBJECT);

        /// <summary>Rebuilds an object stored with PutClass. The reader names the type, never the peer.</summary>
        public T? GetClass<T>(string key) =>
            values.Read<string>(key, SFSDataType.CLASS) is { } json ? JsonSerializer.Deserialize<T>(json) : default;

        // Keeps the key with a NULL value, unlike the indexer of WireObject, which removes the key
        // when given null.
        public void PutNull(string key) => values.Put(key, SFSDataWrapper.Null);

        public void PutBool(string key, bool value) => values.Put(key, value);

        public void PutByte(string key, byte value) => values.Put(key, value);

        public void PutShort(string key, short value) => values.Put(key, value);

        public void PutInt(string key, int value) => values.Put(key, value);

        public void PutLong(string key, long value) => values.Put(key, value);

        public void PutFloat(string key, float value) => values.Put(key, value);

        public void PutDouble(string key, double value) => values.Put(key, value);

        public void PutUtfString(string key, string? value) => values.Put(key, value);

        // The implicit conversion from string would tag the value UTF_STRING, and GetText would
        // then refuse it, so LongText sets TEXT explicitly.
        public void PutText(string key, string? value) => values.Put(key, SFSDataWrapper.LongText(value));

        public void PutLongArray(string key, long[]? value) => values.Put(key, value);

        public void PutFloatArray(string key, float[]? value) => values.Put(key, value);

        public void PutUtfStringArray(string key, string[]? value) => values.Put(key, value);

        // Of is called by name because C# allows no user-defined conversion from an interface
        // type.
        public void PutSFSArray(string key, ISFSArray? value) => values.Put(key, SFSDataWrapper.Of(value));

        public void PutSFSObject(string key, ISFSObject? value) => values.Put(key, SFSDataWrapper.Of(value));

        // A null value is stored as the JSON text "null" under CLASS, not as type NULL, so IsNull
        // is false for it, though GetClass still gives back null.
        public void PutClass<T>(string key, T value) =>
            values.Put(key, new SFSDataWrapper(SFSDataType.CLASS, JsonSerializer.Serialize(value)));

        // The key is passed on for the error text: reading the INT under "a" with GetLong raises
        // 'Key "a" holds INT, not LONG.'
        private T? Read<T>(string key, SFSDataType type) =>
            values.GetData(key) is { } value ? value.As<T>(type, key) : default;
    }
}

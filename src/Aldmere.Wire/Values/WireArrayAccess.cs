/*
 * Lets an ISFSArray be read by element type: each getter takes the wrapper at the index and has
 * SFSDataWrapper.As compare its tag, so a null element reads as 0, false or null, and an INT read
 * with GetLong throws instead of widening.
 */
namespace Aldmere.Wire;

/// <summary>Typed reading by position and appending, with the same type rules as reading by key.</summary>
public static class WireArrayAccess
{
    extension(ISFSArray values)
    {
        public int Size() => values.Count;

        public bool GetBool(int index) => values[index].As<bool>(SFSDataType.BOOL);

        public byte GetByte(int index) => values[index].As<byte>(SFSDataType.BYTE);

        public short GetShort(int index) => values[index].As<short>(SFSDataType.SHORT);

        public int GetInt(int index) => values[index].As<int>(SFSDataType.INT);

        public long GetLong(int index) => values[index].As<long>(SFSDataType.LONG);

        public float GetFloat(int index) => values[index].As<float>(SFSDataType.FLOAT);

        public double GetDouble(int index) => values[index].As<double>(SFSDataType.DOUBLE);

        // Needs the UTF_STRING tag exactly; a string stored through SFSDataWrapper.LongText
        // carries TEXT and raises InvalidCastException here.
        public string? GetUtfString(int index) => values[index].As<string>(SFSDataType.UTF_STRING);

        public int[]? GetIntArray(int index) => values[index].As<int[]>(SFSDataType.INT_ARRAY);

        public float[]? GetFloatArray(int index) => values[index].As<float[]>(SFSDataType.FLOAT_ARRAY);

        public ISFSArray? GetSFSArray(int index) => values[index].As<ISFSArray>(SFSDataType.SFS_ARRAY);

        public ISFSObject? GetSFSObject(int index) => values[index].As<ISFSObject>(SFSDataType.SFS_OBJECT);

        // A null still takes a position: Of turns it into a wrapper of type NULL, so the count
        // grows by one and later elements keep their places.
        public void AddSFSObject(ISFSObject? value) => values.Add(SFSDataWrapper.Of(value));

        /// <summary>The elements of an array of keyed objects, in order.</summary>
        public IEnumerable<ISFSObject> Objects() =>
            values.Select(value => value.As<ISFSObject>(SFSDataType.SFS_OBJECT) ?? new WireObject());
    }
}

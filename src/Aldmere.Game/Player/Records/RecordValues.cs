namespace AldNet;

/// <summary>Conversions that many records apply to the server's numbers.</summary>
internal static class RecordValues
{
    extension(long value)
    {
        /// <summary>The value, held within the range of an int.</summary>
        public int ClampedToInt => int.CreateSaturating(value);

        /// <summary>A count of milliseconds, in seconds.</summary>
        public float AsSeconds => value * LongExtensions.SecondsPerMillisecond;
    }
}

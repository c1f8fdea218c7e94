namespace Aldmere.Engine;

/// <summary>A sound in memory, as 16-bit samples with the channels of each frame side by side.</summary>
public sealed class AudioClip(short[] samples, int channels, int sampleRate) : EngineObject
{
    public int SampleRate => sampleRate;

    public int FrameCount { get; } = samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;

    /// <summary>The left and right value of a frame, from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / -(float)short.MinValue;
}

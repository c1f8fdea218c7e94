namespace Aldmere.Tools;

/// <summary>A mono sound being mixed. In a loop, whatever rings past the end sounds at the start.</summary>
internal sealed class Signal(float seconds, bool isLoop)
{
    public const int Rate = 22050;

    private const float EchoFeedback = 0.72f;
    private const float EchoDamping = 0.45f;
    private static readonly float[] EchoDelays = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0583f];

    private readonly float[] samples = new float[Math.Max(1, SampleCount(seconds))];

    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds a voice, which is asked for its value at each moment since its own start.</summary>
    public void Mix(float start, float length, Func<float, float> voice)
    {
        var first = SampleCount(start);
        for (var index = 0; index < SampleCount(length) && (isLoop || first + index < samples.Length); index++)
            samples[(first + index) % samples.Length] += voice((float)index / Rate);
    }

    /// <summary>Puts the sound in a room, by a few damped echoes of unrelated lengths.</summary>
    public void AddReverb(float amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in EchoDelays)
        {
            var line = new float[SampleCount(delay)];
            var damped = 0f;

            // A loop is run through twice, so that its start already hears the echo of its end.
            for (var index = isLoop ? -dry.Length : 0; index < dry.Length; index++)
            {
                var position = index + dry.Length;
                ref var slot = ref line[position % line.Length];
                damped += (slot - damped) * (1 - EchoDamping);
                slot = dry[position % dry.Length] + damped * EchoFeedback;
                if (index >= 0)
                    samples[index] += damped * amount / EchoDelays.Length;
            }
        }
    }

    public void NormalizeTo(float peak)
    {
        var scale = peak / Math.Max(samples.Max(Math.Abs), float.Epsilon);
        for (var index = 0; index < samples.Length; index++)
            samples[index] *= scale;
    }

    public byte[] ToWave() =>
        WaveFile.Write(
            Array.ConvertAll(samples, sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue)),
            channels: 1,
            Rate
        );
}

using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>
/// Adds the voices of the sound list into one stereo signal. It is fed and drained on different threads.
/// </summary>
internal sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>
    /// The device runs behind the engine's clock, so a voice dropped this near its end is played out.
    /// </summary>
    private const float TailSeconds = 0.25f;

    private readonly Lock gate = new();
    private List<Channel> channels = [];
    private List<Channel> spare = [];

    /// <summary>Starts the voices that are new, keeps the place of those that go on, and drops the rest.</summary>
    public void Follow(ReadOnlySpan<Voice> voices)
    {
        lock (gate)
        {
            spare.Clear();
            foreach (var voice in voices)
                spare.Add(ChannelOf(voice));

            foreach (var channel in channels)
            {
                if (channel.IsNearEnd && !Holds(voices, channel.Voice.Id))
                    spare.Add(channel);
            }

            (channels, spare) = (spare, channels);
        }
    }

    /// <summary>Fills a buffer of left and right samples.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var channel in CollectionsMarshal.AsSpan(channels))
                Add(ref channel, output);
        }

        foreach (ref var sample in output)
            sample = Vector2.Clamp(sample, -Vector2.One, Vector2.One);
    }

    private static bool Holds(ReadOnlySpan<Voice> voices, int id)
    {
        foreach (var voice in voices)
        {
            if (voice.Id == id)
                return true;
        }

        return false;
    }

    private static void Add(ref Channel channel, Span<Vector2> output)
    {
        var (voice, clip) = (channel.Voice, channel.Voice.Clip);
        var step = (double)voice.Pitch * clip.SampleRate / SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            if (voice.Loops)
                channel.Place %= clip.FrameCount;

            if (channel.Place >= clip.FrameCount)
                break;

            // A change of volume is spread over the buffer, or it would click.
            var gain = Vector2.Lerp(channel.Gain, voice.Gain, (float)i / output.Length);
            var frame = (int)channel.Place;
            output[i] +=
                Vector2.Lerp(clip[frame], clip[(frame + 1) % clip.FrameCount], (float)(channel.Place - frame)) * gain;
            channel.Place += step;
        }

        channel.Gain = voice.Gain;
    }

    private Channel ChannelOf(Voice voice)
    {
        foreach (var channel in channels)
        {
            if (channel.Voice.Id == voice.Id)
                return channel with { Voice = voice };
        }

        return new(voice, voice.StartTime * voice.Clip.SampleRate, voice.Gain);
    }

    private record struct Channel(Voice Voice, double Place, Vector2 Gain)
    {
        public readonly bool IsNearEnd =>
            !Voice.Loops
            && Voice.Pitch > 0
            && (Voice.Clip.FrameCount - Place) / Voice.Clip.SampleRate is > 0 and < TailSeconds;
    }
}

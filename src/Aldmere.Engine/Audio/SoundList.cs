using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>One playing of a clip, with its left and right volume. A new start or a jump has a new id.</summary>
public readonly record struct Voice(int Id, AudioClip Clip, float StartTime, Vector2 Gain, float Pitch, bool Loops);

/// <summary>Keeps the playing sources in time, and says what is to be heard after a frame.</summary>
public static class SoundList
{
    private static readonly LiveList<AudioSource> Playing = new();
    private static readonly List<Voice> Voices = [];

    // Early in the frame, so that even the shortest clip is in the list of the frame that started it.
    static SoundList() => EngineLoop.Hook(FramePhase.Input, Advance);

    /// <summary>The voices that sound now. The span is valid until the next call.</summary>
    public static ReadOnlySpan<Voice> Collect()
    {
        Voices.Clear();
        foreach (var source in Playing)
            Voices.Add(source.VoiceFor(AudioListener.Ears));

        return CollectionsMarshal.AsSpan(Voices);
    }

    internal static void Add(AudioSource source) => Playing.Add(source);

    internal static void Remove(AudioSource source) => Playing.Remove(source);

    private static void Advance()
    {
        foreach (var source in Playing)
            source.Advance(Time.UnscaledDeltaTime);
    }
}

/*
 * Turns tracks of written notes into a looping signal. Play walks a track's text, moves a clock on
 * by each token's length and makes one voice per pitch; EffectSynth calls it too, for short tunes.
 * Render plays every track from zero, takes the longest as the loop's length and mixes the shorter
 * ones again and again until it is filled. Reverb and scaling come last, over the whole mix.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Aldmere.Tools;

/// <summary>Renders a <c>Music</c> loop. Tracks shorter than the longest one repeat until it ends.</summary>
internal static partial class MusicSynth
{
    private const float SecondsPerMinute = 60;
    private const float ConcertPitch = 440;
    private const int SemitonesPerOctave = 12;
    private const string NoteLetters = "C D EF G A B";

    public static Signal Render(Recipe music)
    {
        // Seconds per beat: a tempo of 120 gives 0.5. A track's "step" then counts in beats.
        var beat = SecondsPerMinute / music.Number("tempo");
        var tracks = music.Children.Select(track => Play(track, beat * track.Number("step", 1), 0)).ToList();
        // A track without length would also keep the repeat loop below from ever moving on.
        if (tracks.Count == 0 || tracks.Any(track => track.Length <= 0))
            throw music.Error("Music needs tracks, and every track needs notes.");

        var length = tracks.Max(track => track.Length);
        var signal = new Signal(length, isLoop: true);
        foreach (var (voices, trackLength) in tracks)
        {
            // The hundredth of a beat absorbs rounding in the summed offsets, which could
            // otherwise start one more repeat just before the end.
            for (var offset = 0f; offset < length - beat / 100; offset += trackLength)
            {
                // A last repeat may be cut short: voices due after the end are dropped, while
                // those that start in time and ring past it wrap round to the start.
                foreach (var voice in voices.Where(voice => offset + voice.Start < length))
                    signal.Mix(offset + voice.Start, voice.Length, voice.ValueAt);
            }
        }

        signal.AddReverb(music.Number("reverb", 0.5f));
        signal.NormalizeTo(music.Number("gain", 0.6f));
        return signal;
    }

    /// <summary>Reads notes such as <c>E5:2 G5 - | C4+E4+G4:4</c>: pitches or a rest, then a length in steps.</summary>
    public static (List<Voice> Voices, float Length) Play(Recipe track, float step, float start)
    {
        var instrument = track.Choice<Instrument>("instrument");
        var gain = track.Number("gain", 1);
        var voices = new List<Voice>();
        var time = start;
        foreach (var token in track.Content.Split([' ', '\t', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var match = NoteToken().Match(token);
            if (!match.Success)
                throw track.Error($"'{token}' is no note.");

            var steps = match.Groups["steps"];
            // With a step of 0.25 seconds, "E5:2" holds for 0.5 and "G5" for 0.25.
            var held = step * (steps.Success ? float.Parse(steps.Value, CultureInfo.InvariantCulture) : 1);
            // The notes of a chord share one start time. A rest captures no note, so it only moves
            // the clock.
            foreach (Capture note in match.Groups["note"].Captures)
                voices.Add(instrument.Play(Frequency(note.Value), time, held, gain));

            time += held;
        }

        return (voices, time - start);
    }

    private static float Frequency(string note)
    {
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // The gaps in NoteLetters stand for the black keys, so an index counts semitones above C.
        // C4 gives 0 - 9 = -9, and 440 * 2^(-9/12) is about 261.6 Hz.
        var aboveConcertA = NoteLetters.IndexOf(note[0]) - NoteLetters.IndexOf('A') + accidental;
        return ConcertPitch * MathF.Pow(2, note[^1] - '4' + (float)aboveConcertA / SemitonesPerOctave);
    }

    /// <summary>
    /// An octave is a single digit, which Frequency relies on when it takes the last character.
    /// </summary>
    [GeneratedRegex(@"^(-|(?<note>[A-G][#b]?\d)(\+(?<note>[A-G][#b]?\d))*)(:(?<steps>\d*\.?\d+))?$")]
    private static partial Regex NoteToken();
}

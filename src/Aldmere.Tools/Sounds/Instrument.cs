namespace Aldmere.Tools;

/// <summary>What a track is played on. A drum's pitch comes from its note; a shaker's note tunes its hiss.</summary>
internal enum Instrument
{
    Flute,
    Harp,
    Strings,
    Horn,
    Bell,
    Bass,
    Drum,
    Shaker,
}

/// <summary>Makes each instrument's sound from a few partials and an envelope.</summary>
internal static class Instruments
{
    private const float VibratoRate = 5.2f;
    private const float DrumPitchDrop = 0.03f;
    private const float ShakerPitchFactor = 6;

    private static readonly Dictionary<Instrument, Timbre> Timbres = new()
    {
        [Instrument.Flute] = new([1, 0.25f, 0.08f], Attack: 0.05f, Release: 0.12f, Fade: 0.3f, Vibrato: 0.004f),
        [Instrument.Harp] = new([1, 0.45f, 0.22f, 0.1f, 0.05f], Attack: 0.004f, Release: 0.7f, Fade: 3.2f),
        [Instrument.Strings] = new([0.6f, 0.35f, 0.22f, 0.14f, 0.08f], Attack: 0.25f, Release: 0.4f, Vibrato: 0.003f),
        [Instrument.Horn] = new([0.7f, 0.6f, 0.35f, 0.18f, 0.08f], Attack: 0.04f, Release: 0.1f, Fade: 0.4f),
        [Instrument.Bell] = new([1, 0, 0.35f, 0, 0.12f], Attack: 0.002f, Release: 0.9f, Fade: 3.6f, Stretch: 0.92f),
        [Instrument.Bass] = new([1, 0.5f, 0.15f], Attack: 0.01f, Release: 0.08f, Fade: 1.4f),
        [Instrument.Drum] = new([1.5f], Attack: 0.002f, Release: 0.2f, Fade: 14),
        [Instrument.Shaker] = new([], Attack: 0.003f, Release: 0.05f, Fade: 32),
    };

    public static Voice Play(this Instrument instrument, float pitch, float start, float held, float gain)
    {
        var timbre = Timbres[instrument];
        var noise = new BandNoise(1);
        Func<float, float> source = instrument switch
        {
            Instrument.Shaker => _ => noise.Next(pitch * ShakerPitchFactor),
            Instrument.Drum => time =>
                timbre.Tone(pitch, time + DrumPitchDrop * (1 - MathF.Exp(-time / DrumPitchDrop))),
            _ => time => timbre.Tone(pitch, time),
        };
        return new(start, held + timbre.Release, time => gain * source(time) * timbre.Loudness(time, held));
    }

    /// <param name="Partials">The loudness of each multiple of the pitch.</param>
    /// <param name="Attack">Seconds to full loudness.</param>
    /// <param name="Release">Seconds from the note's end to silence.</param>
    /// <param name="Fade">How fast a held note dies away; higher partials go sooner.</param>
    /// <param name="Vibrato">How far the pitch wavers, as a fraction of it.</param>
    /// <param name="Stretch">The spacing of the partials; anything but 1 sounds like metal.</param>
    private sealed record Timbre(
        float[] Partials,
        float Attack,
        float Release,
        float Fade = 0,
        float Vibrato = 0,
        float Stretch = 1
    )
    {
        public float Tone(float pitch, float time)
        {
            var wavering = Vibrato * MathF.Sin(MathF.Tau * VibratoRate * time) / (MathF.Tau * VibratoRate);
            var angle = MathF.Tau * pitch * (time + wavering);
            var dulling = MathF.Exp(-time * Fade / 2);
            var weight = 1f;
            var value = 0f;
            for (var index = 0; index < Partials.Length && pitch * (index + 1) < Signal.Rate / 2f; index++)
            {
                value += Partials[index] * weight * MathF.Sin(angle * (1 + index * Stretch));
                weight *= dulling;
            }

            return value;
        }

        public float Loudness(float time, float held) =>
            Math.Min(1, time / Attack) * MathF.Exp(-time * Fade) * Math.Clamp(1 - (time - held) / Release, 0, 1);
    }
}

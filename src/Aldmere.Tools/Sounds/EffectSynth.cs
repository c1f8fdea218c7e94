/*
 * Turns an effect recipe into a finished signal. Each child element becomes one or more voices,
 * which Render mixes at their own start times before it adds reverb and scales the result. Tones
 * and noise are built here as functions of time and wrapped in an envelope, while notes come from
 * MusicSynth with their instruments' envelopes. The tone and noise functions keep state between
 * calls, so each must be asked once per sample, in rising order of time, as Signal.Mix does.
 */
namespace Aldmere.Tools;

/// <summary>Renders an <c>Effect</c>: gliding tones, filtered noise and short tunes, laid over each other.</summary>
internal static class EffectSynth
{
    private const float DefaultPeak = 0.8f;
    private const float ReverbTail = 0.35f;
    private const float VibratoRate = 18;

    private enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
    }

    public static Signal Render(Recipe effect)
    {
        // Made into a list because it is walked several times, and a second walk of the query
        // would parse the layers again.
        var voices = effect.Children.SelectMany(VoicesOf).ToList();
        if (voices.Count == 0)
            throw effect.Error("An effect needs a Tone, Noise or Notes.");

        var reverb = effect.Number("reverb", 0);
        // The last voice to end sets the length: one that starts at 0.1 and lasts 0.3 gives 0.4
        // seconds, or 0.75 with reverb, whose echoes need room to die away.
        var length = voices.Max(voice => voice.Start + voice.Length) + (reverb > 0 ? ReverbTail : 0);
        var signal = new Signal(length, isLoop: false);
        foreach (var voice in voices)
            signal.Mix(voice.Start, voice.Length, voice.ValueAt);

        signal.AddReverb(reverb);
        // Comes after the reverb, so that "gain" is the peak of the finished sound, however many
        // voices add up.
        signal.NormalizeTo(effect.Number("gain", DefaultPeak));
        return signal;
    }

    private static IEnumerable<Voice> VoicesOf(Recipe layer) =>
        layer.Kind switch
        {
            "Tone" => [Shaped(layer, Tone(layer))],
            "Noise" => [Shaped(layer, Noise(layer))],
            "Notes" => MusicSynth.Play(layer, layer.Number("step", 0.1f), layer.Number("at", 0)).Voices,
            _ => throw layer.Error($"Unknown element <{layer.Kind}>; expected Tone, Noise or Notes."),
        };

    /// <summary>Gives a source its place, its rise and its fall.</summary>
    private static Voice Shaped(Recipe layer, Func<float, float> source)
    {
        var length = layer.Number("length");
        var attack = layer.Number("attack", 0.004f);
        var decay = layer.Number("decay", 2);
        var gain = layer.Number("gain", 1);
        // The fall reaches zero at the voice's end; with a decay of 2, a quarter of the loudness
        // is left halfway through.
        return new(
            layer.Number("at", 0),
            length,
            time => source(time) * gain * Math.Min(1, time / attack) * MathF.Pow(1 - time / length, decay)
        );
    }

    private static Func<float, float> Tone(Recipe layer)
    {
        var pitchAt = Glide(layer);
        var wave = layer.Choice<Wave>("wave", Wave.Sine);
        var vibrato = layer.Number("vibrato", 0);
        var phase = 0f;
        return time =>
        {
            // Phase is the fraction of a cycle done, summed sample by sample so that a gliding
            // pitch causes no jumps. At 441 Hz each sample adds 441 / 22050 = 0.02, which makes 50
            // samples a cycle.
            phase =
                (phase + pitchAt(time) * (1 + vibrato * MathF.Sin(MathF.Tau * VibratoRate * time)) / Signal.Rate) % 1;
            return wave switch
            {
                Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Wave.Square => phase < 0.5f ? 0.6f : -0.6f,
                Wave.Saw => 1.4f * (phase - 0.5f),
                _ => MathF.Sin(MathF.Tau * phase),
            };
        };
    }

    private static Func<float, float> Noise(Recipe layer)
    {
        var centreAt = Glide(layer);
        var noise = new BandNoise(layer.Number("width", 0.8f));
        return time => noise.Next(centreAt(time));
    }

    private static Func<float, float> Glide(Recipe layer)
    {
        var from = layer.Number("from");
        var to = layer.Number("to", from);
        var length = layer.Number("length");
        // Glides by equal ratios in equal times: from 200 to 800 it passes 400 at half the length.
        // Without "to" the ratio is 1 and the pitch stays put.
        return time => from * MathF.Pow(to / from, time / length);
    }
}

/// <summary>One sound within a mix: when it starts, how long it lasts, and its value over its own time.</summary>
internal sealed record Voice(float Start, float Length, Func<float, float> ValueAt);

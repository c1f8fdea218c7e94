using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>Plays the mixer's signal on the audio device.</summary>
internal sealed class Speaker : IDisposable
{
    private const int FloatBits = 32;
    private const int Stereo = 2;

    private static readonly Mixer Mixer = new();

    private readonly AudioStream stream = Raylib.LoadAudioStream(Mixer.SampleRate, FloatBits, Stereo);

    private unsafe Speaker()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>The speaker, or null on a machine without an audio device.</summary>
    public static Speaker? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new() : null;
    }

    public void Follow(ReadOnlySpan<Voice> voices) => Mixer.Follow(voices);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) => Mixer.Mix(new(buffer, (int)frames));
}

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
        QuietenAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new() : null;
    }

    public void Follow(ReadOnlySpan<Voice> voices) => Mixer.Follow(voices);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Left alone, the Linux sound library prints dozens of lines while it looks for a device.</summary>
    private static unsafe void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            (
                (delegate* unmanaged<delegate* unmanaged<void>, int>)
                    NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler")
            )(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) => Mixer.Mix(new(buffer, (int)frames));
}

/*
 * Checks when sounds and videos end and how loud a placed sound is, without needing an audio
 * device. Play gives a source that is already playing a two-second sound, and EngineLoop.Run moves
 * time on.
 */
namespace Aldmere.Engine.Tests;

public sealed class PlaybackTests
{
    public PlaybackTests() => EngineLoop.Reset();

    /// <summary>
    /// The sound lasts 2 seconds, so at pitch 2 it is over after 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void ASoundEndsOnTimeWithoutADeviceEvenWhileTimeStands(float pitch, float seconds)
    {
        var source = Play();
        source.Pitch = pitch;
        Time.TimeScale = 0;

        // Stops 0.05 before the expected end, and the next run goes 0.05 beyond it, so the end is
        // pinned to that span.
        EngineLoop.Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);

        EngineLoop.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APlacedSoundFadesWithDistanceAndIsLouderInTheNearerEar()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var source = Play();
        (source.SpatialBlend, source.MaxDistance) = (1, 21);
        source.Transform.Position = new(11, 0, 0);

        var gain = SoundList.Collect()[0].Gain;

        // The listener is at the origin and the sound at 11, midway between 1 and 21, where a
        // straight fall-off over that span gives 0.5. Y is the nearer ear.
        Assert.Equal(0.5, gain.Y, 0.001);
        Assert.InRange(gain.X, 0.01f, 0.4f);
    }

    [Fact]
    public void AVideoIsPreparedAtOnceAndEndsOnce()
    {
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Clip = new() { Stills = [Texture2D.White], Length = 0.5f };
        var ends = 0;
        // Prepared is raised inside Prepare, so the handler must be added first; the video then
        // plays without a frame having passed.
        player.Prepared += prepared => prepared.Play();
        player.Ended += _ => ends++;

        player.Prepare();
        Assert.True(player.IsPlaying);

        // Runs four times the video's length, so a repeated end would be counted.
        EngineLoop.Run(2);
        Assert.Equal((false, 1), (player.IsPlaying, ends));
    }

    private static AudioSource Play()
    {
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        // Two channels times two seconds times 8000 samples a second.
        source.Clip = WaveFile.Read(WaveFile.Write(new short[2 * 2 * 8000], channels: 2, 8000));
        source.Play();
        return source;
    }
}

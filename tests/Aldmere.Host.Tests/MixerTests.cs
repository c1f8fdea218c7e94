/*
 * Mixes voices into small buffers and compares exact samples, calling Follow with the current
 * voices before Mix renders them.
 */
namespace Aldmere.Host.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// Half of a 16-bit sample's full scale, heard as 0.5.
    /// </summary>
    private const short Half = 16384;

    [Theory]
    [InlineData(false, new[] { 0, 0.25f, 0.5f, 0.25f, 0, 0, 0, 0 })]
    [InlineData(true, new[] { 0, 0.25f, 0.5f, 0.25f, 0, 0.25f, 0.5f, 0.25f })]
    public void AVoiceIsResampledAndKeepsItsPlaceBetweenFrames(bool loops, float[] expected)
    {
        // At half the mixer's rate each sample spans two output frames, so 0 and 0.5 gain 0.25
        // between them.
        var voice = new Voice(1, new([0, Half], 1, Mixer.SampleRate / 2), 0, new(1, 0), 1, loops);
        var mixer = new Mixer();
        var output = new Vector2[expected.Length];

        mixer.Follow([voice]);
        mixer.Mix(output.AsSpan(..3));
        // The voice is handed over again unchanged, and must go on from frame 3 instead of
        // restarting.
        mixer.Follow([voice]);
        mixer.Mix(output.AsSpan(3..));

        Assert.Equal(expected.Select(left => new Vector2(left, 0)), output);
    }

    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(2f, 0f)]
    public void ADroppedVoiceIsPlayedOutOnlyNearItsEnd(float seconds, float heard)
    {
        var clip = new AudioClip([.. Enumerable.Repeat(Half, (int)(seconds * 1000))], 1, 1000);
        var mixer = new Mixer();
        var output = new Vector2[1];

        mixer.Follow([new(1, clip, 0, Vector2.One, 1, false)]);
        mixer.Follow([]);
        mixer.Mix(output);

        Assert.Equal(heard, output[0].X);
    }
}

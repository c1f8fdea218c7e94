/*
 * Checks a gauge made of stacked sprite layers and the copy that trails behind it when the value
 * drops. UpdateGauge sets the layers at once, while the copy slides down over later frames,
 * passing from the top layer to the lower ones. TrailDuration is checked separately as a plain
 * calculation.
 */
namespace Aldmere.Tests.UI.Battle;

public class GaugeChangeEffectTests : SceneTest
{
    private static (GaugeChangeEffect Effect, Sprite[] Layers) Gauge(int layers)
    {
        var bar = new GameObject("Bar");
        var sprites = Enumerable
            .Range(0, layers)
            .Select(layer =>
            {
                var sprite = new GameObject($"Layer{layer}", bar.Transform).AddComponent<Sprite>();
                sprite.Type = SpriteType.Filled;
                // Depths 10, 12, 14 leave a free depth under each layer, where the copy is drawn
                // at Depth - 1.
                sprite.Depth = 10 + (layer * 2);
                return sprite;
            })
            .ToArray();
        var effect = GaugeChangeEffect.Create(sprites[0].Transform, useHeadOffset: false);
        effect.Initialize(sprites);
        return (effect, sprites);
    }

    /// <summary>
    /// Turns seconds into 60-per-second frames, rounded up, with two spare so that the wait isn't
    /// cut short.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / (1 / 60f)) + 2);

    [Fact]
    public void EachLayerHoldsItsShareOfTheValue()
    {
        // The value is spread over the layers from the bottom: 0.9 × 3 = 2.7 fills two and 0.7 of
        // the third, and 0.3 × 3 = 0.9 leaves only the first.
        var (effect, layers) = Gauge(3);
        effect.UpdateGauge(0.9f);
        Assert.Equal([1f, 1f, 0.7f], layers.Select(layer => MathF.Round(layer.FillAmount, 3)));
        effect.UpdateGauge(0.3f);
        Assert.Equal([0.9f, 0f, 0f], layers.Select(layer => MathF.Round(layer.FillAmount, 3)));
    }

    /// <summary>
    /// A drop of 0.8 trails for 0.8, while a drop of 0.25 is raised to 0.3. A drop to empty and a
    /// rise both give 0.3 too.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f, 0.3f)]
    [InlineData(1f, 0.2f, 0.8f)]
    [InlineData(1f, 0f, 0.3f)]
    [InlineData(0.2f, 0.9f, 0.3f)]
    public void ADropTrailsForItsSizeWithinTheRange(float from, float to, float seconds)
    {
        var (effect, _) = Gauge(1);
        Assert.Equal(seconds, effect.TrailDuration(from, to), 3);
    }

    [Fact]
    public void TheCopySlidesDownAfterTheGaugeAndMovesFromLayerToLayer()
    {
        var (effect, layers) = Gauge(3);
        effect.UpdateGauge(0.2f);
        // The layers already show 0.2 × 3 = 0.6 on the bottom one, yet the copy is still full on
        // the top layer.
        Assert.Equal(0.6f, layers[0].FillAmount, 3);
        Assert.Equal(2, effect.CurrentLayer);
        Assert.Equal(1f, effect.EffectGauge!.Value, 3);

        // Waits a little longer than the 0.8 that a drop from 1 to 0.2 takes.
        Seconds(0.9f);
        Assert.Equal(0, effect.CurrentLayer);
        Assert.Equal(0.6f, effect.EffectGauge.Value, 2);
        Assert.Equal(layers[0].Depth - 1, effect.EffectGauge.Foreground!.Depth);
    }
}

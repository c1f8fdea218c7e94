namespace Aldmere.Journeys;

internal static partial class EveryButtonJourney
{
    /// <summary>How high a townsperson's head stands over its feet, in world units, at the scale the town gives it.</summary>
    private const float TownspersonHeight = 1.6f;

    // Pellam the Minter and the elder, over whom the trading orders' signs float, stand in the open in the town's
    // first view: no control of the interface lies over their feet, middles or heads and none stands past the
    // screen's edge, so that a sign never floats on its own over a townsperson hidden behind the chat box.
    private static void AssertSignedTownsfolkInTheOpen()
    {
        var camera = Camera.Main!;
        var npcs = EngineObject.FindObjectsOfType<TradingOrderNPC>();
        Assert.NotEmpty(npcs);
        foreach (var npc in npcs)
        {
            var name = TradingOrderTag.SignOf(npc.TradingOrderType)?.Name.ToText(eSTRING_TYPE.UI);
            foreach (var height in new[] { 0, TownspersonHeight / 2, TownspersonHeight })
            {
                var body = npc.Transform.Position + (Vector3.UnitY * height);
                var point = camera.WorldToScreenPoint(body).AsVector2();
                Assert.True(
                    point.X >= 0 && point.X <= Screen.Width && point.Y >= 0 && point.Y <= Screen.Height,
                    $"{name} stands past the screen's edge, at {point:0}."
                );
                var cover = UICamera.Raycast(point).Target;
                Assert.True(cover is null, $"{name} stands behind {cover?.Name}, at {point:0}.");
            }
        }
    }

    // A touch's burst is drawn blended and in a shape of its own: bursts added onto the interface burned to white
    // blurs on the hero's top bar. Once its time is over none is left over the screen it opened.
    private static void AssertBurstIsGolden(ParticleSystem particles)
    {
        Assert.False(particles.Additive, $"The touch's {particles.GameObject.Name} is added onto the interface.");
        Assert.True(particles.Texture is not null, $"The touch's {particles.GameObject.Name} has no shape of its own.");
    }

    private static void AssertNoBurstLeft(Journey journey)
    {
        journey.Wait(TouchEffect.DURATION_TOUCH_EFFECT + BurstMargin);
        var left = EngineObject.FindObjectsOfType<TouchEffect>().Where(burst => burst.GameObject.ActiveInHierarchy);
        Assert.Empty(left);
    }

    /// <summary>A few frames past a touch's time, by when its burst has gone back to its pool.</summary>
    private const float BurstMargin = 0.1f;
}

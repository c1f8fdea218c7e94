using System.Runtime.CompilerServices;
using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>Which layers pass through each other. Any pair that is not named here collides.</summary>
internal static class LayerCollisions
{
    [ModuleInitializer]
    internal static void Define()
    {
        int[] onlyForCasts =
        [
            Layers.UI,
            layer_Ui0,
            layer_Ui1,
            layer_Ui2,
            layer_Ui3,
            layer_MapAlpha,
            layer_MapAlphaWall,
            layer_TargetingCollider,
        ];
        int[] ghosts = [layer_Evade, layer_Death, layer_Pet];
        int[] units = [layer_Player, layer_Monster, layer_RaidUnit, layer_Actor, layer_AI, .. ghosts];

        Ignore(onlyForCasts, [.. Enumerable.Range(0, Layers.Count)]);
        Ignore(ghosts, [.. units, layer_SkillCollider]);
        Ignore([layer_PcCollider], [layer_Monster]);

        // Heroes share towns and parties, and must not be able to wall each other in.
        Ignore([layer_Player], [layer_Player]);
    }

    private static void Ignore(int[] layers, int[] others)
    {
        foreach (int layer in layers)
        {
            foreach (int other in others)
                Physics.IgnoreLayerCollision(layer, other);
        }
    }
}

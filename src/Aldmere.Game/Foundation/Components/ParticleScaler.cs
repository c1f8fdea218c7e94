/*
 * Multiplies the present values of particle systems in place, so calls add up: scaling by 2 twice
 * gives 4, 0.5 undoes 2, and nothing undoes 0. Scale changes sizes, speeds, gravity and child
 * positions, while the ScaleByTransform methods change each transform's local scale and the
 * gravity. Both routes get their systems from SystemsOf.
 */
namespace Aldmere;

/// <summary>Resizes particle effects, through their own settings or through their transforms.</summary>
public static class ParticleScaler
{
    /// <summary>
    /// One shared, mutable instance: changing its shape flag alters later calls that pass no
    /// options, and also ScaleByTransform, which accepts none.
    /// </summary>
    public static readonly ParticleScalerOptions defaultOptions = new();

    /// <summary>Scales a system's settings, and those and the positions of the active systems below it.</summary>
    public static void Scale(
        ParticleSystem particles,
        float scale,
        bool includeChildren = true,
        ParticleScalerOptions? options = null
    )
    {
        foreach (var system in SystemsOf(particles, includeChildren))
            ScaleSystem(system, scale, scalePosition: system != particles, options);
    }

    public static void ScaleSystem(
        ParticleSystem particles,
        float scale,
        bool scalePosition,
        ParticleScalerOptions? options = null
    )
    {
        // A child's offset must grow with its size to keep the effect's proportions. Scale passes
        // false for the root, which therefore stays where it was placed.
        if (scalePosition)
            particles.Transform.LocalPosition *= scale;

        particles.StartSize = ScaleMinMaxCurve(particles.StartSize, scale);
        particles.StartSpeed = ScaleMinMaxCurve(particles.StartSpeed, scale);
        particles.GravityModifier *= scale;
        if ((options ?? defaultOptions).shape)
            ScaleShape(particles, scale);
    }

    public static void ScaleByTransform(
        ParticleSystem particles,
        float scale,
        bool scaleWithParticleShape = false,
        bool includeChildren = true
    )
    {
        ScaleByTransformVector3(particles, new Vector3(scale), scale, includeChildren);
        if (!scaleWithParticleShape || !defaultOptions.shape)
            return;

        foreach (var system in SystemsOf(particles, includeChildren))
            ScaleShape(system, scale);
    }

    public static void ScaleByTransformVector3(
        ParticleSystem particles,
        Vector3 scale,
        float gravityScale,
        bool includeChildren = true
    )
    {
        foreach (var system in SystemsOf(particles, includeChildren))
        {
            system.Transform.LocalScale *= scale;
            system.GravityModifier *= gravityScale;
        }
    }

    public static MinMax ScaleMinMaxCurve(MinMax curve, float scale) => new(curve.Min * scale, curve.Max * scale);

    private static void ScaleShape(ParticleSystem particles, float scale)
    {
        particles.ShapeRadius *= scale;
        particles.ShapeScale *= scale;
    }

    /// <summary>
    /// Union keeps the root even when the search does not return it, and yields it only once when
    /// it does; a repeated system would be scaled twice.
    /// </summary>
    private static IEnumerable<ParticleSystem> SystemsOf(ParticleSystem particles, bool includeChildren) =>
        includeChildren ? particles.GetComponentsInChildren<ParticleSystem>().Union([particles]) : [particles];
}

/// <summary>Which of a particle system's settings are scaled with it. Only the shape can be left out.</summary>
public sealed class ParticleScalerOptions
{
    public bool shape = true;
    public bool velocity = true;
    public bool clampVelocity = true;
    public bool force = true;
}

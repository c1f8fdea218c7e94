namespace Aldmere.Engine;

/// <summary>A number that is drawn anew for each particle, between two ends.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public MinMax(float constant)
        : this(constant, constant) { }

    public static implicit operator MinMax(float constant) => new(constant);

    public static MinMax operator *(MinMax range, float factor) => new(range.Min * factor, range.Max * factor);

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);
}

/// <summary>A number of particles that appear together, at a time in each run of the system.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>Where particles start, and which way they fly. Up is the system's own y axis.</summary>
public enum ParticleShape
{
    /// <summary>From a disc, upward and spreading by the shape's angle.</summary>
    Cone,
    Sphere,
    Hemisphere,

    /// <summary>From the edge of a flat ring, outward.</summary>
    Circle,

    /// <summary>From a box as large as the shape's scale, upward.</summary>
    Box,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Flat on the system's own ground plane.</summary>
    Ground,

    /// <summary>Toward the camera, and drawn out along the particle's flight.</summary>
    Stretched,

    /// <summary>As the system itself is turned.</summary>
    Local,
}

/// <summary>Which scale sizes a particle system.</summary>
public enum ParticleScaling
{
    /// <summary>Only that of its own object.</summary>
    Local,

    /// <summary>That of its parents too.</summary>
    Hierarchy,
}

/// <summary>One live particle. Its position and velocity are in the space in which its system simulates.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float StartLifetime)
{
    public float RemainingLifetime { get; set; } = StartLifetime;

    /// <summary>In degrees.</summary>
    public float Rotation { get; set; }

    public float RotationSpeed { get; set; }

    public Color Color { get; set; }
}

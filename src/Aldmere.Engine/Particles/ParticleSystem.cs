namespace Aldmere.Engine;

/// <summary>
/// Emits, moves and draws particles. It is its own renderer: disabling it hides the particles and stops nothing.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>How long one run emits, in seconds.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Whether the system plays each time its object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float StartDelay { get; set; }

    public MinMax StartLifetime { get; set; } = 1;

    public MinMax StartSpeed { get; set; } = 0;

    public MinMax StartSize { get; set; } = 1;

    /// <summary>In degrees.</summary>
    public MinMax StartRotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public MinMax RotationSpeed { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The pull downward, as a multiple of the earth's.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; }

    public Burst[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 200;

    public ParticleShape Shape { get; set; }

    public float ShapeRadius { get; set; }

    /// <summary>How far a cone's edge leans outward, in degrees.</summary>
    public float ShapeAngle { get; set; } = 25;

    public Vector3 ShapeScale { get; set; } = Vector3.One;

    /// <summary>Factors of the size, spread evenly from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [];

    /// <summary>Factors of the colour, spread evenly from birth to death.</summary>
    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>Whether particles travel with the system, or stay behind in the world.</summary>
    public Space SimulationSpace { get; set; } = Space.Self;

    public ParticleScaling Scaling { get; set; }

    public bool UseUnscaledTime { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>The length of a stretched particle, as a multiple of its width.</summary>
    public float LengthScale { get; set; } = 3;

    /// <summary>What each particle looks like, if not a square.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The picture of a system that is given no material; without one, a soft dot.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether a system that is given no material adds light instead of covering.</summary>
    public bool Additive { get; set; }
}

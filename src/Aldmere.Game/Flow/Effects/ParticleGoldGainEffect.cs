namespace Aldmere;

/// <summary>On a gold-drop effect: as each of its particles lives out its life, the battle's gold gain starts there.</summary>
public sealed class ParticleGoldGainEffect : Behaviour
{
    [NotCloned]
    private ParticleSystem? system;

    [NotCloned]
    private Particle[] particles = [];

    /// <summary>The first particle that has no gold routine yet.</summary>
    [NotCloned]
    public int ShowIndex { get; private set; }

    public IEnumerator CorGoldEffect(int index, Particle particle)
    {
        yield return new WaitForSeconds(particle.RemainingLifetime);
        if (system == null)
            yield break;

        var count = ReadParticles();
        if (index >= count)
            yield break;

        var spot = Turned(particles[index].Position);
        var world = system.Transform.Position;
        var gold = new Vector3(world.X + spot.X, 0, world.Z + spot.Z);
        if (GameMain.IsValid() && GameMain.Instance.GameObject.ActiveInHierarchy)
            GameMain.Instance.StartGoldGainEffect(gold, 0);
    }

    protected override void OnEnable()
    {
        system ??= GetComponent<ParticleSystem>();
        if (system is not null && particles.Length < system.MaxParticles)
            particles = new Particle[system.MaxParticles];

        ShowIndex = 0;
    }

    protected override void LateUpdate()
    {
        if (system == null)
            return;

        var count = ReadParticles();
        for (var index = ShowIndex; index < count; index++)
        {
            StartRoutine(CorGoldEffect(index, particles[index]));
            ShowIndex = index + 1;
        }
    }

    private int ReadParticles()
    {
        var live = system!.Particles;
        var count = Math.Min(live.Length, particles.Length);
        live[..count].CopyTo(particles);
        return count;
    }

    /// <summary>The particle's place turned as the effect is turned, about x, then y, then z.</summary>
    private Vector3 Turned(Vector3 position)
    {
        var euler = Transform.LocalEulerAngles;
        if (euler.Equals(Vector3.Zero))
            return position;

        position = GameUtility.RotateX(position, euler.X);
        position = GameUtility.RotateY(position, euler.Y);
        return GameUtility.RotateZ(position, euler.Z);
    }
}

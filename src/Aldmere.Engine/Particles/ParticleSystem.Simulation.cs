/*
 * Steps the particles through time and creates new ones. Advance moves the living first, then
 * winds the clock on and emits what the rate and the bursts have earned in that step, so a new
 * particle first moves in the next one. Positions and velocities are kept in world space or in the
 * emitter's, as SimulationSpace says, and both Move and Emit convert to that space.
 */
using System.Runtime.InteropServices;

namespace Aldmere.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>The part of a particle that the rate has earned and that has not yet appeared.</summary>
    [NotCloned]
    private float owed;

    private Vector3 Scale => Scaling == ParticleScaling.Local ? Transform.LocalScale : Transform.LossyScale;

    private Matrix4x4 EmitterToWorld => Matrix4x4.TRS(Transform.Position, Transform.Rotation, Scale);

    private void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        Move(seconds);
        var from = clock;
        clock += seconds;
        if (!IsEmitting || clock <= 0)
            return;

        var loops = Loop && Duration > 0;
        // Only the part of the step inside the run earns particles. With a Duration of 1, a step
        // from 0.95 to 1.05 counts for 0.05 seconds; during the delay the clock is negative and
        // counts for nothing.
        var emitting = Math.Min(clock, loops ? clock : Duration) - Math.Max(from, 0);
        owed += RateOverTime * (float)Math.Max(emitting, 0);
        Emit((int)owed + BurstsBetween(from, clock, loops));
        // The fraction carries over: 0.75 earned in each of two steps emits none, then one, and
        // leaves 0.5. Whole particles refused by MaxParticles are dropped, not owed.
        owed %= 1;
        IsEmitting = loops || clock <= Duration;
    }

    /// <summary>
    /// Counts a burst when from &lt;= Time &lt; to, so steps that meet end to end neither repeat
    /// nor miss one. Looping with a Duration of 2 and a Time of 0.5, a step from 2.4 to 2.6 gives
    /// Ceiling(1.05) - Ceiling(0.95) = 1.
    /// </summary>
    private int BurstsBetween(double from, double to, bool loops)
    {
        var count = 0;
        foreach (var burst in Bursts)
            count += burst.Count * (TimesBefore(to - burst.Time) - TimesBefore(from - burst.Time));

        return count;

        int TimesBefore(double since) =>
            since <= 0 ? 0
            : loops ? (int)Math.Ceiling(since / Duration)
            : 1;
    }

    private void Move(float seconds)
    {
        var pull = -Vector3.UnitY * (Gravity * GravityModifier * seconds);
        // Velocities in the system's own space need the pull there too, or gravity would tilt with
        // the object. A scale of zero on an axis has no inverse, and the pull then stays
        // unconverted.
        if (SimulationSpace == Space.Self && GravityModifier != 0 && Matrix4x4.Invert(EmitterToWorld, out var toLocal))
            pull = toLocal.MultiplyVector(pull);

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.RemainingLifetime -= seconds;
            particle.Velocity += pull;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.RotationSpeed * seconds;
        }

        // Removal waits until the loop is done, as the span must not outlive a change to the
        // list's length, and it keeps the oldest first.
        particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
    }

    private void Emit(int count)
    {
        var toSpace = SimulationSpace == Space.World ? EmitterToWorld : Matrix4x4.Identity;
        // If MaxParticles was lowered below the live count, the difference is negative and nothing
        // is added.
        for (var left = Math.Min(count, MaxParticles - particles.Count); left > 0; left--)
        {
            var (place, direction) = PickStart();
            var velocity = toSpace.MultiplyVector(direction * StartSpeed.Pick());
            particles.Add(
                new(toSpace.MultiplyPoint(place * ShapeScale), velocity, StartSize.Pick(), StartLifetime.Pick())
                {
                    Rotation = StartRotation.Pick(),
                    RotationSpeed = RotationSpeed.Pick(),
                    Color = StartColor,
                }
            );
        }
    }

    private (Vector3 Place, Vector3 Direction) PickStart()
    {
        if (Shape == ParticleShape.Box)
            return (new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f), Vector3.UnitY);

        if (Shape is ParticleShape.Sphere or ParticleShape.Hemisphere)
        {
            var inside = Rng.InsideUnitSphere;
            // Folding the lower half upward fills the hemisphere without picking again.
            inside.Y = Shape == ParticleShape.Hemisphere ? Math.Abs(inside.Y) : inside.Y;
            return (inside * ShapeRadius, inside.Normalized);
        }

        var onDisc = Rng.InsideUnitCircle;
        var outward = new Vector3(onDisc.X, 0, onDisc.Y).Normalized;
        if (Shape == ParticleShape.Circle)
            return (outward * ShapeRadius, outward);

        // The lean grows with the distance from the axis: at half the radius, a ShapeAngle of 25
        // leans 12.5 degrees.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(ShapeAngle) * onDisc.Length());
        return (outward * onDisc.Length() * ShapeRadius, outward * sin + Vector3.UnitY * cos);
    }
}

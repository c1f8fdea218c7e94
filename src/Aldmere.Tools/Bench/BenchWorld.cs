/*
 * Builds a crowded scene as a load for timing engine frames. Build lays out a square grid of plots
 * and returns their walkers, whose bones swing to one shared clip. Each walker then drives itself
 * from the engine's callbacks, chasing a goal round its plot and noting when it leaves the
 * trigger, bumps the pillar and gets the clip's event. After some laps the caller checks
 * HasDoneEverything, to know that this work took place.
 */
using System.Collections;

namespace Aldmere.Tools;

/// <summary>A field of equal plots of 50 objects: an animated walker, a trigger, a pillar and idle scenery.</summary>
internal static class BenchWorld
{
    public const float LapSeconds = 4;

    private const int ObjectsInAPlot = 50;
    private const int Bones = 19;
    private const float PlotSize = 9;
    private const float LapRadius = 2.5f;

    public static List<Walker> Build(int plotsOnASide)
    {
        var controller = new AnimatorController { Clips = [RunClip()] };
        List<Walker> walkers = [];
        for (int index = 0; index < plotsOnASide * plotsOnASide; index++)
        {
            var plot = new GameObject("Plot").Transform;
            // With ten plots on a side, index 23 is column 3 of row 2, so its plot stands at (27,
            // 0, 18).
            plot.Position = new Vector3(index % plotsOnASide, 0, index / plotsOnASide) * PlotSize;
            walkers.Add(AddWalker(plot, controller));
            AddBox(plot, Vector3.Back * LapRadius).IsTrigger = true;
            AddBox(plot, Vector3.Right * (LapRadius + 0.75f));
            // Counting starts from what the plot already holds, so one more fixture means one less
            // piece of scenery, not a heavier plot.
            for (int count = plot.GetComponentsInChildren<Transform>().Length; count < ObjectsInAPlot; count++)
                new GameObject("Scenery", plot).AddComponent<Scenery>();
        }

        return walkers;
    }

    private static Walker AddWalker(Transform plot, AnimatorController controller)
    {
        var body = new GameObject("Walker", plot);
        List<Transform> joints = [body.Transform];
        // Halving gives a binary tree whose parents exist before their children: joints[0] is the
        // body, so bones 0 and 1 hang from it, and bones 2 and 3 from Bone0.
        for (int bone = 0; bone < Bones; bone++)
            joints.Add(new GameObject(BoneName(bone), joints[bone / 2]).Transform);

        body.AddComponent<CharacterController>().Center = Vector3.Up;
        body.AddComponent<Rigidbody>();
        body.AddComponent<Animator>().Controller = controller;
        return body.AddComponent<Walker>();
    }

    private static BoxCollider AddBox(Transform plot, Vector3 position)
    {
        var box = new GameObject("Box", plot);
        box.Transform.LocalPosition = position + Vector3.Up;
        box.Transform.Rotate(0, 30, 0);
        return box.AddComponent<BoxCollider>();
    }

    private static AnimationClip RunClip()
    {
        static AnimationKey Swing(float time, float degrees) =>
            AnimationKey.Of(time, Quaternion.Euler(degrees, 0, 0).AsVector4());

        // The first and last keys are equal, so the clip loops without a jump.
        AnimationKey[] keys = [Swing(0, -30), Swing(0.4f, 30), Swing(0.8f, -30)];
        return new AnimationClip
        {
            Name = "Run",
            IsLooping = true,
            Tracks =
            [
                .. Enumerable
                    .Range(0, Bones)
                    .Select(bone => new AnimationTrack(nameof(Transform.LocalRotation), keys, BoneName(bone))),
            ],
            Events = [new AnimationEvent(0.4f, nameof(Walker.OnFootfall))],
        };
    }

    /// <summary>
    /// Joints and animation tracks must share these names, since a track names the bone that it
    /// turns.
    /// </summary>
    private static string BoneName(int bone) => $"Bone{bone}";

    /// <summary>Runs laps of its plot, through the trigger and against the pillar.</summary>
    public sealed class Walker : Behaviour
    {
        private readonly float startAngle = Rng.Range(0f, 360f);
        private CharacterController controller = null!;
        private bool hasLeftTrigger;
        private bool hasBumped;
        private bool hasStepped;

        public bool HasDoneEverything => hasLeftTrigger && hasBumped && hasStepped;

        public void OnFootfall() => hasStepped = true;

        protected override void Start()
        {
            controller = GetComponent<CharacterController>()!;
            StartRoutine(WatchForBumps());
        }

        protected override void Update()
        {
            // A lap needs about 3.9 units a second (2π × 2.5 / 4), so this leaves a walker the
            // pace to catch up after the pillar holds it back.
            const float Speed = 5;
            var heading = Quaternion.Euler(0, startAngle + (360 * Time.Scaled / LapSeconds), 0);
            var toGoal = (heading * Vector3.Forward * LapRadius) - Transform.LocalPosition;
            controller.Move(Vector3.ClampMagnitude(toGoal, Speed * Time.DeltaTime));
            Transform.Rotation = heading;
        }

        protected override void OnTriggerExit(Collider other) => hasLeftTrigger = true;

        private IEnumerator WatchForBumps()
        {
            while (true)
            {
                // Counts only when the sides are the sole flag set; once true, it stays true.
                hasBumped |= controller.CollisionFlags == CollisionFlags.Sides;
                yield return null;
            }
        }
    }

    private sealed class Scenery : Behaviour;
}

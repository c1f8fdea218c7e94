/*
 * Moves the pet with one of two endless routines, chosen by StartBehaviour: Follow for a pet with
 * an owner, Wander for a wild one. Both set a goal through SetMovePoint, then call the path
 * follower's UpdatePathFind once per frame while running. PlayVictoryAnim and OnDisable stop the
 * routine from outside, and enabling the pet starts it afresh from its first placement.
 */
namespace Aldmere;

// Following the owner, and wandering about the town.
public sealed partial class TownNPCRandomMove
{
    /// <summary>
    /// This, TeleportDistance and ArrivedCloseness are compared with a squared distance: 5 is about
    /// 2.24 units, 50 about 7.07, and 1 is 1. ArrivalDistance is in plain units.
    /// </summary>
    private const float IdleCloseness = 5;
    private const float TeleportDistance = 50;
    private const float ArrivedCloseness = 1;
    private const float OwnerCheckSeconds = 1;
    private const float FollowCheckSeconds = 0.1f;
    private const int PlacementSpread = 100;
    private const float PlacementStep = 0.01f;
    private const float ShortestIdle = 4;
    private const float LongestIdle = 6;
    private const float ArrivalDistance = 5;
    private const float GiveUpSeconds = 5;

    /// <summary>The point that the path follower chases for a pet whose object has no character unit to hold one.</summary>
    private GameObject? movePoint;

    /// <summary>
    /// With no owner this is 0, which counts as close, so Follow keeps the pet idle.
    /// </summary>
    private float DistanceSquaredToOwner =>
        ownerUnit == null ? 0 : Vector3.DistanceSquared(ownerUnit.Transform.Position, Transform.Position);

    private IEnumerator Follow()
    {
        while (ownerUnit == null)
            yield return new WaitForSeconds(OwnerCheckSeconds);

        PlaceNextToOwner();
        Play(idleName);
        while (true)
        {
            // Up to 5 the pet idles, above 50 it is set down beside the owner, and between them it
            // runs. At 3 units the square is 9, so it runs; at 8 units it is 64, so it jumps.
            var distance = DistanceSquaredToOwner;
            isRun = distance > IdleCloseness;
            if (distance <= IdleCloseness)
            {
                Play(idleName);
                yield return new WaitForSeconds(FollowCheckSeconds);
                continue;
            }

            if (distance > TeleportDistance)
            {
                PlaceNextToOwner();
                yield return new WaitForSeconds(FollowCheckSeconds);
                continue;
            }

            Play(runName);
            yield return RunToOwner();
            Play(idleName);
            yield return new WaitForSeconds(FollowCheckSeconds);
        }
    }

    /// <summary>
    /// Aims anew each frame because the owner moves. Running starts above 5 but stops only below 1,
    /// so the pet does not flicker between idling and running at the edge. Beyond 50 it ends too,
    /// leaving the jump to Follow.
    /// </summary>
    private IEnumerator RunToOwner()
    {
        while (ownerUnit != null)
        {
            SetMovePoint(ownerUnit.Transform.Position);
            pfMng?.UpdatePathFind(true);
            yield return null;
            var distance = DistanceSquaredToOwner;
            if (distance < ArrivedCloseness || distance > TeleportDistance)
                yield break;
        }
    }

    /// <summary>Within one unit of the owner, on the ground.</summary>
    private void PlaceNextToOwner()
    {
        if (ownerUnit == null)
            return;

        var owner = ownerUnit.Transform.Position;
        // Each axis gets its own offset in steps of 0.01, so a draw of 37 moves the pet 0.37
        // units.
        var x = Rng.Range(-PlacementSpread, PlacementSpread) * PlacementStep;
        var z = Rng.Range(-PlacementSpread, PlacementSpread) * PlacementStep;
        Transform.Position = new Vector3(owner.X + x, 0, owner.Z + z);
    }

    private IEnumerator Wander()
    {
        var spawns = TownSpawnDataManager.Instance;
        Transform.Position = spawns.RandomPetPos();
        // Idle time is counted in lengths of the first clip: one of 2 s gives a wait of 8 to 12 s.
        // With no clip, a length of 1 s is taken.
        var firstClip = anim?.Controller?.Clips.FirstOrDefault()?.Length ?? 1;
        var shortest = ShortestIdle * firstClip;
        var longest = LongestIdle * firstClip;
        while (true)
        {
            Play(idleName);
            yield return new WaitForSeconds(shortest + (Rng.Value * (longest - shortest)));

            var target = spawns.RandomPos();
            Play(runName);
            SetMovePoint(target);
            var running = 0f;
            // The target stays put, so it is set once before the loop. A pet that cannot get
            // within 5 units gives up after 5 s of running, idles and draws another target.
            while (
                Vector3.Distance(petUnit.OrNull()?.Transform.Position ?? Transform.Position, target) > ArrivalDistance
            )
            {
                pfMng?.UpdatePathFind(true);
                running += Time.DeltaTime;
                if (running > GiveUpSeconds)
                    break;

                yield return null;
            }
        }
    }

    /// <summary>
    /// Sends the pet toward a point: through its character unit where it has one, else through a point of its own for
    /// the path follower to chase, as the pets' figures bring no character unit.
    /// </summary>
    private void SetMovePoint(Vector3 point)
    {
        if (npc != null)
        {
            npc.SetMovePoint(point);
            return;
        }

        if (pfMng == null)
            return;

        // The point is fetched on first need and then only moved; OnDestroy destroys it with the
        // pet.
        if (movePoint == null)
            movePoint = PathFindObjectManager.Instance.GetTargetObject(GameObject.Name);

        movePoint.Transform.Position = point;
        pfMng.SetTarget(movePoint.Transform);
    }
}

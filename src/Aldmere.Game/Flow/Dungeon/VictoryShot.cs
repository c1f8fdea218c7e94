namespace Aldmere;

/// <summary>
/// Where the victory shot looks at the hero from. It keeps the side that the battle's camera was on, unless a wall of
/// the map stands close behind the hero there, so that the shot would show little but the scenery at the map's edge,
/// or the wall stands where the camera is to go. It then turns to the nearest side that has open ground behind the
/// hero and room for the camera in front of him.
/// </summary>
public static class VictoryShot
{
    /// <summary>The camera's place in front of the hero, in the hero's frame: a little to his right, at chest height.</summary>
    public static readonly Vector3 CameraPlace = new(-1.378f, 1.36f, 7.42f);

    /// <summary>Open ground that the shot wants behind the hero, in metres.</summary>
    private const float OpenBackdrop = 13;

    /// <summary>Room that the camera wants beyond its place.</summary>
    private const float CameraMargin = 1;

    /// <summary>The sides tried after the first, in turns of this many degrees either way.</summary>
    private const float TurnStep = 45;
    private const int Turns = 4;

    private const int Walls = 1 << GameConf.layer_Wall;

    /// <summary>The way for the hero to face, flat: toward the camera's side that the shot takes.</summary>
    public static Vector3 Facing(Vector3 hero, Vector3 towardCamera)
    {
        var eye = hero + Vector3.UnitY * CameraPlace.Y;
        var best = towardCamera;
        var bestBackdrop = -1f;
        foreach (var facing in SidesFrom(towardCamera))
        {
            if (!HasRoomForCamera(eye, facing))
                continue;

            var backdrop = OpenDistance(eye, -facing, OpenBackdrop);
            if (backdrop >= OpenBackdrop)
                return facing;

            if (backdrop > bestBackdrop)
                (best, bestBackdrop) = (facing, backdrop);
        }

        return best;
    }

    // The first side, then the others by how far they turn from it, right before left.
    private static IEnumerable<Vector3> SidesFrom(Vector3 towardCamera)
    {
        yield return towardCamera;
        for (var turn = 1; turn <= Turns; turn++)
        {
            yield return Quaternion.Euler(0, turn * TurnStep, 0) * towardCamera;
            if (turn < Turns)
                yield return Quaternion.Euler(0, -turn * TurnStep, 0) * towardCamera;
        }
    }

    private static bool HasRoomForCamera(Vector3 eye, Vector3 facing)
    {
        var flatPlace = new Vector3(CameraPlace.X, 0, CameraPlace.Z);
        var toCamera = Quaternion.LookRotation(facing) * flatPlace;
        var room = toCamera.Length() + CameraMargin;
        return OpenDistance(eye, toCamera.Normalized, room) >= room;
    }

    private static float OpenDistance(Vector3 from, Vector3 direction, float reach) =>
        Physics.Raycast(new Ray(from, direction), out var hit, reach, Walls) ? hit.Distance : reach;
}

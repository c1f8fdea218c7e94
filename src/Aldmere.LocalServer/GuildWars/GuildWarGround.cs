using AldNet.GuildWar;

namespace Aldmere.LocalServer;

/// <summary>A straight wall on the ground: its middle, its length, its thickness and its turn about the vertical.</summary>
public readonly record struct GroundWall(float X, float Z, float Length, float Thickness, float Turn)
{
    /// <summary>Whether a walk from one place to another passes into the wall, for a walker of the given girth.</summary>
    public bool Blocks(Vector3 from, Vector3 to, float girth) => EntryOf(from, to, girth) is not null;

    /// <summary>
    /// How far along a walk from one place to another, as a share of it, the walker of the given girth meets the wall;
    /// none where it never does. A walker that already stands within the wall's reach meets it at once if it goes
    /// deeper or through its middle, and never if it steps out on its own side, so no wall ever holds a walker in.
    /// </summary>
    public float? EntryOf(Vector3 from, Vector3 to, float girth)
    {
        var (ax, az) = ToWall(from);
        var (bx, bz) = ToWall(to);
        var halfLength = (Length / 2) + girth;
        var halfThickness = (Thickness / 2) + girth;
        if (!Reaches(from, girth))
            return SegmentMeetsBox(ax, az, bx, bz, halfLength, halfThickness);

        var isDeeper = DepthIn(bx, bz, halfLength, halfThickness) > DepthIn(ax, az, halfLength, halfThickness);
        var isThrough = (az * bz) < 0 && AlongAtMiddle(ax, az, bx, bz) <= halfLength;
        return isDeeper || isThrough ? 0 : null;
    }

    /// <summary>Whether a walker of the given girth that stands at a place touches the wall.</summary>
    public bool Reaches(Vector3 place, float girth)
    {
        var (x, z) = ToWall(place);
        return MathF.Abs(x) <= (Length / 2) + girth && MathF.Abs(z) <= (Thickness / 2) + girth;
    }

    /// <summary>A place in the wall's own frame, whose x runs along the wall.</summary>
    private (float X, float Z) ToWall(Vector3 place)
    {
        var radians = Turn * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(radians);
        var dx = place.X - X;
        var dz = place.Z - Z;
        return ((dx * cos) - (dz * sin), (dx * sin) + (dz * cos));
    }

    /// <summary>How far inside the wall's reach a place lies, from its nearest edge; below nothing outside it.</summary>
    private static float DepthIn(float x, float z, float halfLength, float halfThickness) =>
        Math.Min(halfLength - MathF.Abs(x), halfThickness - MathF.Abs(z));

    /// <summary>Where along the wall a walk crosses its middle line.</summary>
    private static float AlongAtMiddle(float ax, float az, float bx, float bz) =>
        MathF.Abs(ax + ((bx - ax) * (az / (az - bz))));

    private static float? SegmentMeetsBox(float ax, float az, float bx, float bz, float halfX, float halfZ)
    {
        var enter = 0f;
        var leave = 1f;
        var meets = Clip(ax, bx - ax, halfX, ref enter, ref leave) && Clip(az, bz - az, halfZ, ref enter, ref leave);
        return meets ? enter : null;
    }

    private static bool Clip(float start, float delta, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(delta) < 1e-6f)
            return MathF.Abs(start) <= half;

        var first = (-half - start) / delta;
        var second = (half - start) / delta;
        enter = Math.Max(enter, Math.Min(first, second));
        leave = Math.Min(leave, Math.Max(first, second));
        return enter <= leave;
    }
}

/// <summary>
/// The ground of each battlefield as the server holds heroes to it: the rectangle of its floor, the walls of its map
/// that stand for everyone, and the camps' safety walls, which stand only for the heroes of the other camp. The maps of
/// the battlefields raise the same walls.
/// </summary>
public static class GuildWarGround
{
    /// <summary>How far from a wall a walking hero's middle keeps.</summary>
    public const float HeroGirth = 0.3f;

    /// <summary>
    /// How far from a wall a hero that a skill, a knock-back or a pull carries stops: clear of the body that its client
    /// walks it with, half a unit and a skin, so that both stand it at one place from which it walks on.
    /// </summary>
    public const float BodyGirth = 0.55f;

    private const float MapWallThickness = 1;

    /// <summary>How far short of a wall's reach, as a share of the way, a carry stops, so that it stands outside it.</summary>
    private const float ShareShort = 1e-3f;

    private static readonly Dictionary<int, RoomBounds> Floors = new()
    {
        [1] = new(-40, -6, 8, 94),
        [2] = new(-33, -3, 33, 90),
        [3] = new(-22, -8, 26, 76),
    };

    private static readonly Dictionary<int, GroundWall[]> MapWalls = new()
    {
        [1] =
        [
            // The attack's camps at both ends, each closed but for its two safety gates.
            Across(-38.25f, 4, 3.5f),
            Across(-16, 4, 31),
            Across(6.25f, 4, 3.5f),
            Across(-38.25f, 84, 3.5f),
            Across(-16, 84, 31),
            Across(6.25f, 84, 3.5f),
            // The defence's camp in the middle: a square stood on its corner, a safety gate in each side.
            .. Diamond(-16, 44, 12, 5),
        ],
        [2] =
        [
            // The attack's camps to the west and the east, each with its gate in the middle.
            Along(-26, 27.44f, 26.875f),
            Along(-26, 60.56f, 26.875f),
            Across(-29.5f, 14, 7),
            Across(-29.5f, 74, 7),
            Along(26, 27.44f, 26.875f),
            Along(26, 60.56f, 26.875f),
            Across(29.5f, 14, 7),
            Across(29.5f, 74, 7),
            // The defence's camps to the south and the north.
            Across(-9.55f, 4, 12.9f),
            Across(9.55f, 4, 12.9f),
            Along(-16, 0.5f, 7),
            Along(16, 0.5f, 7),
            Across(-9.55f, 82, 12.9f),
            Across(9.55f, 82, 12.9f),
            Along(-16, 86, 8),
            Along(16, 86, 8),
        ],
        [3] =
        [
            // The ruins' road between two camps, each closed by the forest but for its wide gate.
            Across(-14.6f, 6, 14.9f),
            Across(17.6f, 6, 16.9f),
            Across(-14.6f, 66, 14.9f),
            Across(17.6f, 66, 16.9f),
        ],
    };

    public static RoomBounds FloorOf(int field) =>
        Floors.GetValueOrDefault(field, new RoomBounds(-200, -200, 200, 200));

    public static IReadOnlyList<GroundWall> MapWallsOf(int field) => MapWalls.GetValueOrDefault(field, []);

    /// <summary>The safety walls of a camp on a battlefield, as its client raises their colliders.</summary>
    public static IEnumerable<GroundWall> SafetyWallsOf(int field, Camp camp)
    {
        if (
            !GuildWarWallPlaces.Positions().TryGetValue(field, out var byCamp)
            || !byCamp.TryGetValue(camp, out var places)
        )
            yield break;

        var turns = GuildWarWallPlaces.Rotations()[field][camp];
        var size = GuildWarWallPlaces.ColliderSize(field);
        var centre = GuildWarWallPlaces.ColliderCentre(field);
        for (var index = 0; index < places.Count; index++)
        {
            var turn = turns[index].Y;
            var offset = Vector3.Transform(
                centre with
                {
                    Y = 0,
                },
                Quaternion.CreateFromYawPitchRoll(turn * MathF.PI / 180, 0, 0)
            );
            yield return new GroundWall(places[index].X + offset.X, places[index].Z + offset.Z, size.X, size.Z, turn);
        }
    }

    /// <summary>Whether a hero of a camp may walk from one place to another on a battlefield.</summary>
    public static bool IsBlocked(int field, Camp camp, Vector3 from, Vector3 to) =>
        WallsFor(field, camp).Any(wall => wall.Blocks(from, to, HeroGirth));

    /// <summary>
    /// Where a hero of a camp that is carried from one place toward another stops: short of the first wall in its way
    /// that stands for it, as walking stops, or at the other place when none does.
    /// </summary>
    public static Vector3 ReachOf(int field, Camp camp, Vector3 from, Vector3 to)
    {
        var entries = WallsFor(field, camp).Select(wall => wall.EntryOf(from, to, BodyGirth)).OfType<float>().ToList();
        return entries.Count == 0 ? to : Vector3.Lerp(from, to, Math.Max(0, entries.Min() - ShareShort));
    }

    /// <summary>The walls that stand for a hero of a camp: the map's, and the other camp's safety walls.</summary>
    private static IEnumerable<GroundWall> WallsFor(int field, Camp camp)
    {
        var other = camp == Camp.ATTACK ? Camp.DEFENSIVE : Camp.ATTACK;
        return MapWallsOf(field).Concat(SafetyWallsOf(field, other));
    }

    /// <summary>A wall across the battlefield, running along x.</summary>
    private static GroundWall Across(float x, float z, float length) => new(x, z, length, MapWallThickness, 0);

    /// <summary>A wall along the battlefield, running along z.</summary>
    private static GroundWall Along(float x, float z, float length) => new(x, z, length, MapWallThickness, 90);

    /// <summary>
    /// The four sides of a square stood on its corner about a middle, each side closed but for a gate at its centre.
    /// </summary>
    private static IEnumerable<GroundWall> Diamond(float x, float z, float reach, float gate)
    {
        var side = reach * MathF.Sqrt(2);
        var piece = (side - gate) / 2;
        var along = (gate / 2) + (piece / 2);
        (float Dx, float Dz, float Turn)[] sides = [(1, 1, 45), (-1, -1, 45), (1, -1, 135), (-1, 1, 135)];
        foreach (var (dx, dz, turn) in sides)
        {
            var midX = x + (dx * reach / 2);
            var midZ = z + (dz * reach / 2);
            var radians = turn * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(radians);
            yield return new GroundWall(midX + (along * cos), midZ - (along * sin), piece, MapWallThickness, turn);
            yield return new GroundWall(midX - (along * cos), midZ + (along * sin), piece, MapWallThickness, turn);
        }
    }
}

namespace Aldmere.Journeys;

/// <summary>Walks the hero of the gathering field as a player does, with the movement keys, as its camera sees them.</summary>
internal static class FieldWalk
{
    /// <summary>Walks up to a place until the hero stands nearer than that, for at most that many game seconds.</summary>
    public static void To(Journey journey, string what, Func<Vector3?> place, float within, float mostSeconds = 40) =>
        Until(
            journey,
            what,
            place,
            hero => place() is { } goal && Flat(goal - hero.GetPosition()).Length() < within,
            mostSeconds
        );

    /// <summary>Walks towards a place until the hero is there, as the caller sees it, for at most that many game seconds.</summary>
    public static void Until(
        Journey journey,
        string what,
        Func<Vector3?> place,
        Func<PlayerUnit, bool> isThere,
        float mostSeconds = 40
    )
    {
        journey.Until(
            what,
            () =>
            {
                if (GameUnitManager.LiveAvatar is not { } hero || place() is not { } goal)
                    return false;

                var isNear = isThere(hero);
                HandFight.Walk(isNear ? Vector2.Zero : OnScreen(Flat(goal - hero.GetPosition())));
                return isNear;
            },
            mostSeconds
        );
    }

    public static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);

    /// <summary>A way on the ground as the keys take it: right and forward of the camera.</summary>
    public static Vector2 OnScreen(Vector2 flat)
    {
        if (Camera.Main is not { } camera)
            return flat;

        var forward = camera.Transform.Forward;
        var ahead = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var right = new Vector2(ahead.Y, -ahead.X);
        return new(Vector2.Dot(flat, right), Vector2.Dot(flat, ahead));
    }
}

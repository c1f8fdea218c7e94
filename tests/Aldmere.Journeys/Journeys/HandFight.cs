namespace Aldmere.Journeys;

/// <summary>
/// Fights as a player does with automatic battle locked: the movement keys walk the hero up to the nearest monster,
/// then the attack key strikes and the skill keys fire whatever is ready; a hurt hero drinks a potion or rolls away.
/// </summary>
internal static class HandFight
{
    /// <summary>How far beyond the two bodies a blow still lands, in metres.</summary>
    private const float Reach = 1.2f;

    /// <summary>Game seconds between two presses of the skill keys.</summary>
    private const float SkillEvery = 1.5f;

    /// <summary>Below this share of its health the hero rolls away from the blows now and then.</summary>
    private const float HurtShare = 0.35f;

    private const float DodgeEvery = 4;

    /// <summary>Below this share of its health the hero drinks a potion, when the last has worn off.</summary>
    private const float PotionShare = 0.45f;

    private const float PotionEvery = 6;

    /// <summary>How near the hero comes to a corner of its path before it heads for the next.</summary>
    private const float CornerReached = 0.4f;

    private static readonly KeyCode[] SkillKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    private static readonly (KeyCode Key, Vector2 Way)[] WalkKeys =
    [
        (KeyCode.D, new(1, 0)),
        (KeyCode.A, new(-1, 0)),
        (KeyCode.W, new(0, 1)),
        (KeyCode.S, new(0, -1)),
    ];

    /// <summary>
    /// Fights by hand until the chapter is won, or what else says the fight is won, for at most that many game seconds;
    /// a fallen hero fails the journey.
    /// </summary>
    /// <param name="findsPath">Whether the hero walks round the map's walls along its paths, rather than straight.</param>
    public static void UntilWon(Journey journey, float mostSeconds, Func<bool>? isWon = null, bool findsPath = false) =>
        Until(
            journey,
            "the chapter to be won by hand",
            isWon ?? (() => GameMain.IsValid() && GameMain.Instance.IsChapterClear),
            mostSeconds,
            findsPath: findsPath
        );

    /// <summary>
    /// Fights by hand until the fight is over by its own test, for at most that many game seconds. With
    /// <paramref name="followsAim"/> the hero walks up to the monster that its own aim has taken, where the aim keeps
    /// one target, so that its blows go where it stands.
    /// </summary>
    /// <param name="strikes">Whether the hero strikes; otherwise it only stands by the monster while it is struck.</param>
    /// <param name="mayFall">Whether the hero may fall; it then waits where it fell, and while it cannot act.</param>
    /// <param name="findsPath">Whether the hero walks round the map's walls along its paths, rather than straight.</param>
    /// <param name="foes">The kinds of unit that the hero goes for.</param>
    /// <param name="detour">Where the hero heads first on its way from a place to its foe, where the map asks for it.</param>
    /// <param name="holdAt">
    /// A place that the hero keeps to: it walks back to it, and goes for no foe, striking only those within its reach.
    /// </param>
    /// <param name="foe">The unit that the hero goes for while there is one, in place of the nearest.</param>
    public static void Until(
        Journey journey,
        string what,
        Func<bool> isOver,
        float mostSeconds,
        bool followsAim = false,
        bool strikes = true,
        bool mayFall = false,
        bool findsPath = false,
        GameUnitType foes = GameUnitType.Monster,
        Func<Vector3, Vector3, Vector3>? detour = null,
        Vector3? holdAt = null,
        Func<GameUnit?>? foe = null
    )
    {
        var lastSkill = 0f;
        var lastDodge = 0f;
        var lastPotion = -PotionEvery;
        var skill = 0;
        var start = Time.Scaled;
        var (lastAt, stride) = (GameUnitManager.LiveAvatar?.GetPosition().XZ ?? Vector2.Zero, 0f);
        journey.Until(
            what,
            () =>
            {
                var hero = GameUnitManager.Instance.Avatar!;
                if (hero.IsDied() && !mayFall)
                    throw new JourneyFailure($"{journey.Name}: the hero fell fighting by hand");

                if (isOver())
                {
                    Walk(Vector2.Zero);
                    return true;
                }

                // A key press takes two frames; the next is given once the last has gone in, as fast as fingers go.
                if (!InputFeed.IsEmpty)
                    return false;

                if (mayFall && (hero.IsDied() || !hero.IsInputMode))
                {
                    Walk(Vector2.Zero);
                    return false;
                }

                if (holdAt is { } post && Vector2.Distance(post.XZ, hero.GetPosition().XZ) > CornerReached)
                {
                    var back = post - hero.GetPosition();
                    Walk(new Vector2(back.X, back.Z));
                    return false;
                }

                var now = Time.Scaled - start;
                var chosen = (followsAim ? AimedMonster(hero) : null) ?? foe?.Invoke();
                if ((chosen ?? NearestMonster(hero, foes)) is not { } target)
                {
                    // Between waves the next one comes by itself; the hero walks on to the sector's end.
                    Walk(Vector2.Zero);
                    return false;
                }

                // On long frames a hero walks further between two choices than its blow reaches, and would step past
                // its foe each time: it stops within the longest stride it has made, and strikes as the foe comes.
                if (journey.FrameSeconds > Journey.StepSeconds)
                    stride = MathF.Max(stride, Vector2.Distance(lastAt, hero.GetPosition().XZ));

                lastAt = hero.GetPosition().XZ;
                var offset = target.GetPosition() - hero.GetPosition();
                var flat = new Vector2(offset.X, offset.Z);
                if (flat.Length() > hero.GetRadius() + target.GetRadius() + Reach + stride)
                {
                    if (holdAt is not null)
                    {
                        Walk(Vector2.Zero);
                        return false;
                    }

                    Walk(
                        findsPath
                            ? WayAlongPath(
                                hero,
                                detour?.Invoke(hero.GetPosition(), target.GetPosition()) ?? target.GetPosition()
                            )
                            : flat
                    );
                    return false;
                }

                Walk(Vector2.Zero);
                if (!strikes)
                    return false;

                if (hero.PcStatus.CurHp < hero.PcStatus.MaxHp * PotionShare && now - lastPotion > PotionEvery)
                {
                    InputFeed.PressKey(KeyCode.Q);
                    lastPotion = now;
                }
                else if (hero.PcStatus.CurHp < hero.PcStatus.MaxHp * HurtShare && now - lastDodge > DodgeEvery)
                {
                    InputFeed.PressKey(KeyCode.LeftShift);
                    lastDodge = now;
                }
                else if (now - lastSkill > SkillEvery)
                {
                    InputFeed.PressKey(SkillKeys[skill++ % SkillKeys.Length]);
                    lastSkill = now;
                }
                else
                    InputFeed.PressKey(KeyCode.Space);

                return false;
            },
            mostSeconds
        );
    }

    /// <summary>Holds the keys that walk the most nearly along the way, and lets go of the others.</summary>
    internal static void Walk(Vector2 way)
    {
        var length = way.Length();
        foreach (var (key, along) in WalkKeys)
        {
            var isHeld = length > 0 && Vector2.Dot(way / length, along) > MathF.Cos(MathF.PI * 3 / 8);
            InputFeed.Key(key, isHeld);
        }
    }

    /// <summary>
    /// The stick's way to the next corner of the map's path to a place, as the camera looks; straight there where the
    /// map has no paths.
    /// </summary>
    private static Vector2 WayAlongPath(PlayerUnit hero, Vector3 goal)
    {
        var feet = hero.GetPosition();
        List<Vector3> corners = [];
        NavGraph.Active?.FindPath(feet, goal, corners);
        var next = corners.Find(corner => Vector2.Distance(corner.XZ, feet.XZ) >= CornerReached);
        var toward = (corners.Count > 0 && next != default ? next : goal) - feet;
        var yaw = Camera.Main?.Transform.EulerAngles.Y ?? 0;
        var stick = Vector3.Transform(toward with { Y = 0 }, Quaternion.Euler(0, -yaw, 0));
        return new Vector2(stick.X, stick.Z);
    }

    private static GameUnit? AimedMonster(PlayerUnit hero) =>
        hero.AtkTarget.OrNull() is { } target && !target.IsDied() && target.GameObject.ActiveInHierarchy
            ? target
            : null;

    private static GameUnit? NearestMonster(PlayerUnit hero, GameUnitType foes) =>
        GameUnitManager.Instance.GetTargetsGathering(foes, out var monsters)
            ? monsters
                .Where(monster => !monster.IsDied() && monster.GameObject.ActiveInHierarchy)
                .MinBy(monster => hero.GetDistance(monster.GetPosition()))
            : null;
}

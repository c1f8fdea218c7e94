namespace Aldmere.Journeys;

// How the war's screens lay out what they list: the battlefield's two rows of heroes and the total result's players.
internal static partial class GuildWarJourney
{
    /// <summary>The least room, in widths of a hero's entry, that a row of heroes leaves at the edges of its half.</summary>
    private const float LeastHeroRowRoom = 0.2f;

    /// <summary>
    /// The narrowest room, in widths of a hero's entry, that the battlefield's rows of heroes leave at the edges of their
    /// halves of the panel's plate: at its sides, and between the two rows. None shown gives the most there is.
    /// </summary>
    private static float HeroRowsRoom()
    {
        var panel = GameUIManager.Instance!.GuildWarPlayerInfoMng!;
        var (left, right) = Journey.ScreenSpan(Journey.Shown("WarHeroesPlate")!.GetComponent<Sprite>()!);
        var middle = (left + right) / 2;
        var room = float.MaxValue;
        foreach (var (row, from, to) in new[] { (panel.AllyList, left, middle), (panel.EnemyList, middle, right) })
        {
            foreach (var entry in row)
            {
                var (start, end) = Journey.ScreenSpan(entry.GameObject.GetComponent<Widget>()!);
                room = Math.Min(room, Math.Min(start - from, to - end) / (end - start));
            }
        }

        return room;
    }

    /// <summary>Asserts that the battlefield's rows of heroes, as a player sees them, keep clear of their halves' edges.</summary>
    private static void AssertHeroRowsClear(string who, float room)
    {
        Console.WriteLine(
            $"guild-war: the {who}'s rows of heroes leave {room:0.00} of an entry's width at their edges"
        );
        Assert.True(
            room >= LeastHeroRowRoom,
            $"a row of heroes comes within {room:0.00} of an entry's width of its edge"
        );
    }

    /// <summary>
    /// The players of a battlefield's or the war's result whose rows stand partly inside their list's view, cut by its
    /// edge: a list shows whole rows when it opens, and scrolls to the others.
    /// </summary>
    private static List<string> CutResultRows() =>
        [
            .. Engine
                .Scenes.AllRoots()
                .SelectMany(root => root.GetComponentsInChildren<GuildWarsMemberListItem>())
                .Where(row =>
                    row.GameObject.ActiveInHierarchy
                    && (
                        row.GetComponentInParent<GuildWarsTotalResultManager>() is not null
                        || row.GetComponentInParent<GuildWarsMapResultManager>() is not null
                    )
                    && IsCut(row)
                )
                .Select(row => row.LblName.Text),
        ];

    /// <summary>Whether some corners of a row lie in its list's view and some outside.</summary>
    private static bool IsCut(GuildWarsMemberListItem row)
    {
        var view = row.GetComponentInParent<Panel>()!;
        var seen = row.GameObject.GetComponent<Widget>()!.WorldCorners.Count(view.IsVisible);
        return seen is > 0 and < 4;
    }
}

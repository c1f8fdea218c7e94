using System.Globalization;

namespace Aldmere.Journeys;

// The second player's side: he joins the same guild, sees the first player's work on the boss, fells it himself,
// finds the next dungeon open, and takes the clear reward once.
internal static partial class GuildDungeonJourney
{
    private const float FellSeconds = 420;

    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>
        {
            ["make-hero"] = (journey, _) => MakeGuest(journey),
            ["leave"] = (_, _) => Leave(),
            ["come-back"] = (journey, _) => ComeBack(journey),
            ["join"] = (journey, _) => Join(journey),
            ["fell-the-boss"] = (journey, words) => FellTheBoss(journey, words[0], words[1]),
            ["claim"] = (journey, _) => Step(() => Claim(journey, "guest")),
            ["claim-again"] = (journey, _) => Step(() => ClaimAgain(journey, "guest")),
        },
        GuestProbes.Standard
    );

    private static string Step(Action step)
    {
        step();
        return "";
    }

    private static string MakeGuest(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, GuestName);
        journey.IsListening = true;
        return $"{VData.Instance.UserData.HeroIndex}";
    }

    private static string Leave()
    {
        ConnectionManager.KillConnection();
        return "";
    }

    private static string ComeBack(Journey journey)
    {
        GuildSteps.ComeBack(journey);
        journey.IsListening = true;
        return "";
    }

    private static string Join(Journey journey)
    {
        JoinTheOpenGuild(journey);
        return "";
    }

    /// <summary>
    /// The information shows the health that the first player left and him in the ranking; the second enters and
    /// fights until the boss falls, and the lobby then holds the next dungeon, open.
    /// </summary>
    private static string FellTheBoss(Journey journey, string hostHealth, string hostName)
    {
        OpenLobby(journey);
        OpenInfo(journey, FirstDungeon).Shot("guild-dungeon-guest-info");
        var left = Dungeons.CurrentDungeonInfo!.CurrentBossHP;
        var full = MobDataManager.Instance.Get(GuildDungeonDataManager.Instance.Get(FirstDungeon)!.monster_name)!.hp;
        var (ratio, _) = GuildDungeonResultPopup.BossShareOf(left, full);
        Assert.Equal(hostHealth, GameUtility.GetRateFormat(ratio, 100));
        Assert.Contains(Dungeons.CurrentDungeonInfo.Players, member => member.Name == hostName);
        Assert.Contains(
            Info()!.GetComponentsInChildren<GuildDungeonPlayerListItem>(),
            row => row.LblName?.Text == hostName
        );

        var before = Dungeons.CurrentDungeonInfo!.CurrentBossHP;
        Enter(journey);
        journey.Until("the fight", () => Processor()?.IsSpawnStart == true, 30);
        journey.Until(
            "the boss to fall",
            () => Dungeons.FinalBossHP <= 0 || Processor()?.IsStageEnd == true,
            FellSeconds
        );
        journey.Shot("guild-dungeon-guest-fight");
        var health = Result(journey, "guild-dungeon-guest-result");
        Assert.Equal(GameUtility.GetRateFormat(0, 100), health);
        // The felling blow dealt only the health that was left: the guest's damage is what the guild's host left.
        Assert.Equal(before, Dungeons.TotalDamage);
        Exit(journey);
        journey.Until("the next dungeon", () => Dungeons.GDungeonList?.Dungeons.Count == 2).Wait(1);
        var next = IconOf(SecondDungeon)!;
        Assert.Equal(Color.White, next.SprBg!.Color);
        journey.Shot("guild-dungeon-next-open");
        return string.Create(CultureInfo.InvariantCulture, $"{Dungeons.GDungeonList!.Dungeons.Count}");
    }
}

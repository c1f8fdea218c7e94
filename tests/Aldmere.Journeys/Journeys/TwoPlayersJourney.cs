using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// Two games on one server meet in the town: each sees the other arrive, walk and speak, in a bubble over the hero
/// and as a line of the chat screen, and the first sees the second leave. The second game runs in its own process,
/// driven step by step from here.
/// </summary>
internal static class TwoPlayersJourney
{
    public const string GuestJourney = "two-players-guest";
    private const string HostLine = "Well met by the fountain!";
    private const string GuestLine = "Hail, Brightwick! Fair weather for the marsh.";
    private const float HostWalkSeconds = 1.2f;

    /// <summary>The second hero follows half the way, so that both stand in the first one's view.</summary>
    private const float GuestWalkSeconds = 0.6f;
    private const float FarFromEntrance = 1f;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        var hostId = $"{VData.Instance.UserData.HeroIndex}";
        using var guest = new PeerPlayer(GuestJourney, journey);

        var guestId = long.Parse(guest.Do("arrive", hostId), CultureInfo.InvariantCulture);
        journey.Until("the second hero to arrive", () => UnitOf(guestId) is not null).Wait(1).Shot("guest-arrives");

        Walk(journey, KeyCode.D, HostWalkSeconds);
        journey.Shot("host-walked");
        guest.Do("see-walk", hostId);
        guest.Do("walk");
        journey.Until("the second hero to walk", () => HasWalked(guestId)).Wait(0.5f).Shot("guest-walked");

        Say(journey, HostLine);
        guest.Do("hear", hostId, HostLine);

        guest.Do("say", GuestLine);
        Hear(journey, guestId, GuestLine);

        journey.Click("TownEMOTE").UntilShown("EmoticonPicker").Wait(0.4f).Shot("emoticon-picker");
        journey.Click("TownEMOTEClose").Until("the picker to close", () => Journey.Shown("EmoticonPicker") is null);
        journey.Click("TownEMOTE").UntilShown("EmoticonPicker");
        journey
            .Click("Emoticon1")
            .Until("the own emoticon", () => IsEmoticonShown(long.Parse(hostId, CultureInfo.InvariantCulture)));
        journey.Wait(0.3f).Shot("emoticon");
        guest.Do("see-emoticon", hostId);

        guest.Do("leave");
        journey.Until("the second hero to leave", () => UnitOf(guestId) is null).Wait(0.5f).Shot("guest-left");
    }

    /// <summary>The second game: it waits for a step on its input, does it, and says that it is done.</summary>
    public static void PlayGuest(Journey journey)
    {
        journey.IsListening = true;
        while (Console.ReadLine() is { } line)
        {
            var words = line.Split(' ', 3);
            var answer = words[0] switch
            {
                "arrive" => Arrive(journey, long.Parse(words[1], CultureInfo.InvariantCulture)),
                "see-walk" => SeeWalk(journey, long.Parse(words[1], CultureInfo.InvariantCulture)),
                "walk" => Walk(journey, KeyCode.D, GuestWalkSeconds),
                "hear" => Hear(journey, long.Parse(words[1], CultureInfo.InvariantCulture), words[2]),
                "say" => Say(journey, words[1] + (words.Length > 2 ? " " + words[2] : "")),
                "see-emoticon" => SeeEmoticon(journey, long.Parse(words[1], CultureInfo.InvariantCulture)),
                "leave" => Leave(journey),
                _ => throw new JourneyFailure($"no step \"{line}\""),
            };
            Console.WriteLine($"{PeerPlayer.Done} {answer}");
            if (words[0] == "leave")
                return;
        }
    }

    private static string Arrive(Journey journey, long hostId)
    {
        NewHeroJourney.MakeHero(journey, GuestHeroName);
        journey.Until("the first hero to be there", () => UnitOf(hostId) is not null).Wait(1).Shot("host-there");
        return $"{VData.Instance.UserData.HeroIndex}";
    }

    private const string GuestHeroName = "Thornley";

    private static string SeeWalk(Journey journey, long hostId)
    {
        journey.Until("the first hero to walk", () => HasWalked(hostId)).Wait(0.5f).Shot("host-walked");
        return "";
    }

    private static string Walk(Journey journey, KeyCode key, float seconds)
    {
        InputFeed.Key(key, down: true);
        journey.Wait(seconds);
        InputFeed.Key(key, down: false);
        journey.Wait(0.5f);
        return "";
    }

    /// <summary>Says a line through the chat screen, and closes it again.</summary>
    private static string Say(Journey journey, string line)
    {
        journey.Click("TownCHAT").UntilShown("ChatFieldNormal").Wait(0.3f);
        journey.Type("ChatFieldNormal", line);
        journey.Click("SendChatFieldNormal").Wait(0.5f).Shot("said");
        journey.Click("ChatClose").Until("the chat screen to close", () => Journey.Shown("ChatClose") is null);
        return "";
    }

    /// <summary>Sees the other's line over its hero, then finds it in the chat screen.</summary>
    private static string Hear(Journey journey, long speakerId, string line)
    {
        journey.Until("the bubble over the speaker", () => BubbleText(speakerId)?.Contains(line) == true);
        journey.Wait(0.3f).Shot("bubble");
        journey.Click("TownCHAT").UntilShown("ChatLines").Wait(0.5f);
        journey.Until("the line in the chat screen", () => IsLineShown(line)).Shot("chat-line");
        journey.Click("ChatClose").Until("the chat screen to close", () => Journey.Shown("ChatClose") is null);
        return "";
    }

    private static string SeeEmoticon(Journey journey, long heroId)
    {
        journey.Until("the other's emoticon", () => IsEmoticonShown(heroId)).Wait(0.3f).Shot("emoticon");
        return "";
    }

    private static bool IsEmoticonShown(long heroId) =>
        EmotionManager.IsValid()
        && EmotionManager.Instance.DataDic?.GetValueOrDefault(heroId)
            is { DisplayCooltime: not null, EmoticonObj: { } icon }
        && icon.ActiveInHierarchy;

    private static string Leave(Journey journey)
    {
        ConnectionManager.KillConnection();
        journey.Wait(0.2f);
        return "";
    }

    private static GameUnit? UnitOf(long heroId) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroId) : null;

    private static bool HasWalked(long heroId) =>
        UnitOf(heroId) is { } unit
        && new Vector2(unit.Transform.Position.X, unit.Transform.Position.Z).Length() > FarFromEntrance;

    private static string? BubbleText(long heroId) =>
        ChatManager.Instance.GetCurrentBubble(heroId) is { } bubble ? bubble.LblMsg?.Text.Replace("\n", "") : null;

    private static bool IsLineShown(string line) =>
        Journey.Shown("ChatLines") is { } view
        && view.GetComponentsInChildren<ChatMsg>()
            .Any(shown => shown.GameObject.ActiveInHierarchy && shown.LabelHeader.Text.Contains(line));
}

using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// Two games on one server meet in the town: each sees the other arrive, walk and speak, in a bubble over the hero
/// and as a line of the chat screen, and the first sees the second leave. The second game runs in its own process,
/// in lockstep with this one: both walk at once, and each shows the other where that one stands.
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

    /// <summary>How far apart two games may show one standing hero: no more than rounding.</summary>
    private const float SamePlace = 0.05f;

    /// <summary>The second game's steps, and what it can be asked.</summary>
    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>
        {
            ["make-hero"] = (journey, _) => MakeHero(journey),
            ["arrive"] = (journey, words) => Arrive(journey, HeroIn(words)),
            ["see-walk"] = (journey, words) => SeeWalk(journey, HeroIn(words)),
            ["walk"] = (journey, _) => Walk(journey, KeyCode.D, GuestWalkSeconds),
            ["hear"] = (journey, words) => Hear(journey, HeroIn(words), string.Join(' ', words[1..])),
            ["say"] = (journey, words) => Say(journey, string.Join(' ', words)),
            ["see-emoticon"] = (journey, words) => SeeEmoticon(journey, HeroIn(words)),
            ["leave"] = (journey, _) => Leave(journey),
        },
        GuestProbes.Standard
    );

    public static void Play(Journey journey)
    {
        // The second player makes its hero while the first makes its own.
        using var guest = new PeerPlayer(GuestJourney, journey);
        guest.Start("make-hero");
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        var hostId = $"{VData.Instance.UserData.HeroIndex}";
        journey.Until("the second hero to be made", () => !guest.IsBusy);

        var guestId = long.Parse(guest.Do("arrive", hostId), CultureInfo.InvariantCulture);
        journey.Until("the second hero to arrive", () => UnitOf(guestId) is not null).Wait(1).Shot("guest-arrives");

        // Both walk at once, each in its own game, frame by frame together.
        guest.Start("walk");
        Walk(journey, KeyCode.D, HostWalkSeconds);
        journey.Until("the second hero's walk to end", () => !guest.IsBusy);
        journey.Until("the second hero to walk", () => HasWalked(guestId)).Wait(0.5f).Shot("guest-walked");
        guest.Do("see-walk", hostId);
        SeeEachOtherWhereTheyStand(journey, guest, hostId, guestId);

        // Each listens while the other speaks.
        guest.Start("hear", hostId, HostLine);
        Say(journey, HostLine);
        journey.Until("the second player to hear", () => !guest.IsBusy);

        guest.Start("say", GuestLine);
        Hear(journey, guestId, GuestLine);
        journey.Until("the second player to close its chat", () => !guest.IsBusy);

        guest.Start("see-emoticon", hostId);
        journey.Click("TownEMOTE").UntilShown("EmoticonPicker").Wait(0.4f).Shot("emoticon-picker");
        journey.Click("TownEMOTEClose").Until("the picker to close", () => Journey.Shown("EmoticonPicker") is null);
        journey.Click("TownEMOTE").UntilShown("EmoticonPicker");
        journey
            .Click("Emoticon1")
            .Until("the own emoticon", () => IsEmoticonShown(long.Parse(hostId, CultureInfo.InvariantCulture)));
        journey.Wait(0.3f).Shot("emoticon");
        journey.Until("the second player to see the emoticon", () => !guest.IsBusy);

        guest.Do("leave");
        journey.Until("the second hero to leave", () => UnitOf(guestId) is null).Wait(0.5f).Shot("guest-left");
        guest.Finish();
    }

    /// <summary>Each game shows the other's hero where that hero stands in its own game, within the same frame.</summary>
    private static void SeeEachOtherWhereTheyStand(Journey journey, PeerPlayer guest, string hostId, long guestId)
    {
        var host = GameUnitManager.Instance.Avatar!;
        var hostHere = new Vector2(host.Transform.Position.X, host.Transform.Position.Z);
        var hostThere = GuestProbes.ParsePosition(guest.Probe("position", hostId));
        var guestThere = GuestProbes.ParsePosition(guest.Probe("own-position"));
        var guestHere = GuestProbes.ParsePosition(GuestProbes.PositionOf(UnitOf(guestId)));
        if (hostThere is not { } seen || Vector2.Distance(seen, hostHere) > SamePlace)
            journey.Fail($"the second game shows the first hero at {hostThere}, not at {hostHere}");

        if (guestThere is not { } own || guestHere is not { } shown || Vector2.Distance(own, shown) > SamePlace)
            journey.Fail($"this game shows the second hero at {guestHere}, not where it stands, at {guestThere}");
    }

    private static long HeroIn(string[] words) => long.Parse(words[0], CultureInfo.InvariantCulture);

    private static string MakeHero(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, GuestHeroName);
        journey.IsListening = true;
        return $"{VData.Instance.UserData.HeroIndex}";
    }

    private static string Arrive(Journey journey, long hostId)
    {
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

    private static GameUnit? UnitOf(long heroId) => GuestProbes.UnitOf(heroId);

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

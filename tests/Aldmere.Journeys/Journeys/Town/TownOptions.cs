namespace Aldmere.Journeys;

/// <summary>The options of the town: the opening told again, and the music, the sound and the frame rate.</summary>
internal static class TownOptions
{
    private const int ThirtyFrames = 30;
    private const float CutSeconds = 5.5f;

    public static void Open(Journey journey)
    {
        if (Journey.Shown("TownOPTION") is null)
            journey.Click("TownApps").UntilShown("TownOPTION");

        journey.Click("TownOPTION").UntilShown("ClickOff4").Wait(0.5f);
    }

    public static void Close(Journey journey)
    {
        journey.Click("Close");
        journey.Until("the options to close", () => Journey.Shown("ClickOff4") is null);
    }

    /// <summary>The account tab offers the opening, which shows its three cuts over everything and gives the options back.</summary>
    public static void ReplayOpening(Journey journey)
    {
        journey.Click("AccountTab").UntilShown("Opening").Wait(0.5f).Shot("account");
        AssertAccountLinesWhole();
        journey.Click("Opening");
        journey.UntilShown("SkipButton").Wait(2).Shot("opening-dawn");
        Assert.Null(Journey.Shown("TownSubPanel"));
        journey.Wait(CutSeconds).Shot("opening-darkness");
        journey.Wait(CutSeconds).Shot("opening-hero");
        journey.Click("SkipButton");
        journey.Until("the opening to end", () => Journey.Shown("SkipButton") is null);
        journey.UntilShown("Opening").Wait(0.5f).Shot("after-opening");
        Assert.NotNull(Journey.Shown("TownSubPanel"));
    }

    // Each account link shows its icon, and the sign-in's id keeps its size across the whole width.
    private static void AssertAccountLinesWhole()
    {
        foreach (var link in new[] { "GoogleLink", "FacebookLink", "AppleLink" })
            Assert.NotNull(Journey.Shown(link)?.Transform.FindDescendant("Icon"));

        var id = Journey.Shown("PlatformMemberID")!.GetComponent<Label>()!;
        Assert.True(id.FinalFontSize == id.FontSize && !id.IsTruncated, $"The id \"{id.Text}\" does not fit its line.");
    }

    /// <summary>The controls tab names the key of each thing that a fight and the town ask of the keyboard.</summary>
    public static void Keys(Journey journey)
    {
        journey.Click("ControlsTab").UntilShown("ControlsFrame").Wait(0.5f).Shot("controls");
        var lines = Journey.Shown("ControlsFrame")!.GetComponentsInChildren<GameControlsLine>();
        Assert.Equal(Enum.GetValues<eKEY_TYPE>(), lines.Select(line => line.KeyType));
    }

    /// <summary>Music and sound go quiet and the frame rate halves, each as soon as it is chosen.</summary>
    public static void QuietAndSlow(Journey journey)
    {
        journey.Click("GameTab").UntilShown("ClickOff4");
        Assert.True(Sounds.IsMusicHeard(), "No music played before it was switched off.");
        journey.Click("ClickOff4").Wait(0.5f);
        Assert.False(Sounds.IsMusicHeard(), "The music went on after it was switched off.");

        journey.Click("ClickOn6");
        Assert.True(Sounds.AreEffectsHeard(), "A button made no sound while sounds were on.");
        journey.Click("ClickOff5").Wait(1);
        journey.Click("ClickOn6");
        Assert.False(Sounds.AreEffectsHeard(), "A button still sounded after sounds were switched off.");

        journey.Click("ClickTargetFrame1").Wait(0.5f).Shot("options-changed");
        Assert.Equal(ThirtyFrames, Application.TargetFrameRate);
    }

    /// <summary>What the options left after the game was started again.</summary>
    public static void AssertStillQuietAndSlow()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        Assert.False(settings.IsBGM);
        Assert.False(settings.IsSoundFx);
        Assert.Equal(ThirtyFrames, Application.TargetFrameRate);
        Assert.False(Sounds.IsMusicHeard(), "The music played again after a relaunch with it switched off.");
    }
}

/// <summary>What can be heard: the music, and any other sound.</summary>
internal static class Sounds
{
    public static bool IsMusicHeard() => Heard().Any(voice => voice.Clip == Music);

    public static bool AreEffectsHeard() => Heard().Any(voice => voice.Clip != Music);

    private static AudioClip? Music => SoundManager.IsValid() ? SoundManager.Instance.BGM?.Clip : null;

    private static List<Voice> Heard() =>
        [.. Aldmere.Engine.SoundList.Collect().ToArray().Where(voice => voice.Gain.Length() > 0)];
}

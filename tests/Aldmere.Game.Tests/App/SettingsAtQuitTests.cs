namespace Aldmere.Tests;

public class SettingsAtQuitTests : TalkFixture
{
    private const int FirstLine = 101;

    private const string Stored = """
        {"IsAgreements": true, "IsPrivacyPolicyAgreements": true, "UserID": "p1", "AccessToken": "t1", "Language": 0}
        """;

    /// <summary>
    /// A chapter's opening talk that the window's close cuts short ends as the talks' manager goes, after the
    /// application object has quit and gone, and starts the fight: its speed choice is saved through an application
    /// object made afresh, whose defaults were never read and must not take the stored settings' place, with no warning
    /// in the log. What the player changed before the close is still saved.
    /// </summary>
    [Fact]
    public void Closing_the_window_during_a_chapter_s_opening_talk_keeps_the_stored_settings()
    {
        Profile.Write("LocalAppInfo.json", Stored);
        var app = RunningApplication.Start();
        // As in the game, the talks' manager comes after the application object, and so goes after it.
        EngineObject.DestroyImmediate(Cutscenes.GameObject);
        Lines(FirstLine, FirstLine + 1);
        var talk = Cutscenes.PlayTalk(FirstLine, CutsceneType.Talk, new DungeonState_Running().StartScenarioBattle);
        Frames(2);
        Assert.True(Cutscenes.IsPlaying(talk));
        app.LocalInfo.IsBGM = false;

        List<LogEntry> warned = [];
        void Note(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info)
                warned.Add(entry);
        }

        EngineLog.Logged += Note;
        Application.Quit();
        Frames(1);
        EngineLog.Logged -= Note;

        // The close is an ordinary one: the game's log holds no warning for it.
        Assert.Empty(warned);

        var kept = LocalAppInfo.GetCurLocalAppInfo();
        Assert.Equal(
            (true, true, "p1", "t1", 0, false),
            (
                kept.IsAgreements,
                kept.IsPrivacyPolicyAgreements,
                kept.UserID,
                kept.AccessToken,
                kept.Language,
                kept.IsBGM
            )
        );
    }
}

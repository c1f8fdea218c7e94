/*
 * Checks how LocalAppInfo is saved, loaded and recovered, and how its sign-in, popup and
 * per-account preference rules behave. Tests write the settings file by hand or through
 * SaveLocalAppInfo, then load it anew with GetCurLocalAppInfo. A damaged file is set aside, while
 * one that merely cannot be read must stay as it is. IsBGM serves as the marker: it is true by
 * default, so a false value must have come from the file.
 */
namespace Aldmere.Tests;

public class LocalAppInfoTests : FreshProfile
{
    [Fact]
    public void Settings_and_secrets_come_back_but_no_secret_shows_in_a_file()
    {
        // The token stands here in plain text, FirstDownProgress is read into ApproachProgress,
        // and the unknown member must not stop the load.
        Profile.Write("LocalAppInfo.json", """{"AccessToken": "old-token", "FirstDownProgress": 1000, "Unknown": 1}""");
        var info = LocalAppInfo.GetCurLocalAppInfo();
        info.SetPassword("swordfish");
        info.UsePotionValue[eREQUIREMENT_CLASS.THIEF] = new() { [default] = 0.4f };
        LocalAppInfo.SaveLocalAppInfo(info);

        var read = LocalAppInfo.GetCurLocalAppInfo();
        Assert.Equal(("swordfish", "old-token", 1000f), (read.GetPassword(), read.AccessToken, read.ApproachProgress));
        Assert.Equal(0.4f, read.UsePotionValue[eREQUIREMENT_CLASS.THIEF][default]);
        // Joins every file at the top of the profile, so a secret left in a side file would be
        // found too. UserPass, the form the password takes in memory, must not appear either.
        var stored = string.Concat(Directory.GetFiles(Profile.Path).Select(File.ReadAllText));
        Assert.Contains("\"THIEF\"", stored);
        Assert.All(["swordfish", "old-token", info.UserPass], secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// Covers a file cut off in the middle, valid JSON with a value of the wrong type, and a file
    /// without content.
    /// </summary>
    [Theory]
    [InlineData("""{"IsBGM": false, "FrameDe""")]
    [InlineData("""{"IsBGM": [false]}""")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_defaults_stand_in(string text)
    {
        Profile.Write("LocalAppInfo.json", text);

        Assert.True(LocalAppInfo.GetCurLocalAppInfo().IsBGM);
        Assert.Equal(text, File.ReadAllText(Profile["LocalAppInfo.json.damaged"]));
    }

    /// <summary>
    /// Settings that another program holds are no damaged ones: the defaults stand in while they cannot be read, no
    /// save writes over them, and they come back whole once let go.
    /// </summary>
    [Fact]
    public void Settings_that_another_program_holds_are_kept_as_they_are()
    {
        var stored = Profile.Write("LocalAppInfo.json", """{"IsBGM": false}""");
        using (new FileStream(stored, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var info = LocalAppInfo.GetCurLocalAppInfo();
            Assert.True(info.IsBGM);
            // Saves the defaults while the file is held; had they reached the disk, the stored
            // false would be lost.
            LocalAppInfo.SaveLocalAppInfo(info);
        }

        Assert.Equal("""{"IsBGM": false}""", File.ReadAllText(stored));
        Assert.Empty(Directory.GetFiles(Profile.Path, "*.damaged*"));
        Assert.False(LocalAppInfo.GetCurLocalAppInfo().IsBGM);
    }

    /// <summary>
    /// Settings that open but cannot be read, as when another program takes the file between the two or the disk
    /// fails, are no damaged ones either: they are neither set aside nor saved over. The file here is a link to what
    /// any process may open and never read from its start, its own memory.
    /// </summary>
    [Fact]
    public void Settings_that_open_but_cannot_be_read_are_kept_as_they_are()
    {
        // The path below exists only on Linux, so elsewhere the test ends here without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;

        const string Unreadable = "/proc/self/mem";
        var stored = Profile["LocalAppInfo.json"];
        File.CreateSymbolicLink(stored, Unreadable);

        var info = LocalAppInfo.GetCurLocalAppInfo();
        Assert.True(info.IsBGM);
        LocalAppInfo.SaveLocalAppInfo(info);

        // A save that put a new file in this place would have removed the link, so an unchanged
        // target shows that nothing was replaced.
        Assert.Equal(Unreadable, new FileInfo(stored).LinkTarget);
        Assert.Empty(Directory.GetFiles(Profile.Path, "*.damaged*"));
    }

    [Fact]
    public void A_save_cut_off_half_way_leaves_the_old_settings_and_the_next_save_goes_through()
    {
        var info = LocalAppInfo.GetCurLocalAppInfo();
        info.IsBGM = false;
        LocalAppInfo.SaveLocalAppInfo(info);
        // Stands in for a save that stopped after ten characters of its temporary file. Loading
        // must ignore it, and the next save must get past it and leave none behind.
        Profile.Write("LocalAppInfo.json.tmp", File.ReadAllText(Profile["LocalAppInfo.json"])[..10]);

        Assert.False(LocalAppInfo.GetCurLocalAppInfo().IsBGM);

        info.IsBGM = true;
        LocalAppInfo.SaveLocalAppInfo(info);
        Assert.True(LocalAppInfo.GetCurLocalAppInfo().IsBGM);
        Assert.False(File.Exists(Profile["LocalAppInfo.json.tmp"]));
    }

    [Fact]
    public void A_second_platform_becomes_the_current_one_until_it_signs_out()
    {
        var info = new LocalAppInfo();
        info.SetGuestLogin(true);
        info.SetGoogleLogin(true);
        // Guest signs in first and holds 1, Google second and holds 2, and the current platform is
        // the one with the higher number. Signing out sets Google to 0, which makes Guest current
        // again.
        Assert.Equal((2, PlatformBindState.Google), (info.IsGoogleLogin, info.LoginPlatform));

        info.SetGoogleLogin(false);
        Assert.Equal((0, 1, PlatformBindState.Guest), (info.IsGoogleLogin, info.IsGuestLogin, info.LoginPlatform));
    }

    /// <summary>
    /// Going back 31 or 365 days often lands on the same day of the month, so comparing day numbers
    /// alone would keep the popup hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(31, true)]
    [InlineData(365, true)]
    public void A_hidden_popup_returns_after_calendar_days_whatever_the_month(int daysAgo, bool isOpen)
    {
        var info = new LocalAppInfo();
        // Creates the entry for today first, so that the next line has a single one to overwrite
        // with an older date.
        info.SetGlowStrongDate(default);
        info.GlowStrongHideDate_v2.Values.Single()[default] = $"{ServerTime.UtcNow.AddDays(-daysAgo)}";

        Assert.Equal(isOpen, info.IsOpenGlowStrongDate(default, hideDay: 1));
    }

    [Fact]
    public void Each_account_has_its_own_preferences()
    {
        PlayerPrefsManager.Initialize(7);
        PlayerPrefsManager.SetValueInObject(ePLAYER_PREFS_KEY.ITEMCRAFT_FILTER, "LEVEL", 3);
        PlayerPrefsManager.SetValue("seen", true);
        PlayerPrefsManager.Initialize(9);
        // Account 9 must not see what was stored for account 7, whose values return once it is
        // initialized again.
        Assert.False(PlayerPrefsManager.GetBool("seen"));

        PlayerPrefsManager.Initialize(7);
        Assert.True(PlayerPrefsManager.GetBool("seen"));
        // An account's values are kept as one JSON text under a key that ends in its number, with
        // grouped values nested by name.
        Assert.Equal("""{"ITEMCRAFT_FILTER":{"LEVEL":3},"seen":true}""", Preferences.GetString("USER_DATA_7"));

        PlayerPrefsManager.Clear();
        // After Clear a read throws instead of giving a default.
        Assert.Throws<InvalidOperationException>(() => PlayerPrefsManager.GetInt("seen"));
    }

    /// <summary>
    /// Both halves start from 5381: 'a' goes into the first, giving 177573 ^ 97 = 177604, and 'b'
    /// into the second, giving 177607, which is multiplied before the two are added, with overflow
    /// wrapping. The built-in string hash differs between runs of .NET, so it could not give a
    /// fixed value.
    /// </summary>
    [Fact]
    public void The_device_hash_is_fixed() =>
        Assert.Equal(
            unchecked(((5381 * 33) ^ 'a') + ((5381 * 33) ^ 'b') * 1566083941),
            ApplicationManager.StableHash("ab")
        );
}

/*
 * Checks how Preferences treats a stored file it cannot use. One held open elsewhere reads as
 * empty and is left unchanged by Save, while one holding cut-off JSON is moved aside under a
 * ".damaged" name.
 */
namespace Aldmere.Engine.Tests;

/// <summary>Preferences that another program holds are no damaged ones: they are left as they are, never saved over.</summary>
public sealed class PreferencesTests : FreshProfile
{
    private const string FileName = "preferences.json";
    private const string Stored = """{"LanguageType": "de"}""";

    [Fact]
    public void PreferencesThatAnotherProgramHoldsAreKept()
    {
        var file = Profile.Write(FileName, Stored);
        using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal("", Preferences.GetString("LanguageType"));
            Preferences.SetString("LanguageType", "en");
            Preferences.Save();
        }

        // Read only after the stream above is closed, since FileShare.None would turn this read
        // away as well.
        Assert.Equal(Stored, File.ReadAllText(file));
        Assert.Empty(Directory.GetFiles(Profile.Path, "*.damaged*"));
    }

    [Fact]
    public void DamagedPreferencesAreSetAside()
    {
        Profile.Write(FileName, "{\"Lang");

        Assert.Equal("", Preferences.GetString("LanguageType"));
        Assert.Equal("{\"Lang", File.ReadAllText(Profile[FileName + ".damaged"]));
        Faults.Clear();
    }
}

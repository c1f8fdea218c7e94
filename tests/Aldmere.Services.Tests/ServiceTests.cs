/*
 * Exercises the credential store, the endpoint settings and the browser opener through real files
 * in the profile folder that FreshProfile supplies. The store's tests write a secret, spoil or
 * lock its files, and then read it back, often through a second store, so that the answer has to
 * come from disk. Damage and locking are kept apart: damaged files are set aside under a .damaged
 * name, while locked ones must stay as they were. The browser's tests pass a list's Add in place
 * of the system's opener and look at what was collected.
 */
namespace Aldmere.Services.Tests;

public class ServiceTests : FreshProfile
{
    [Fact]
    public void Secrets_come_back_but_show_in_no_file_that_others_can_read()
    {
        new FileCredentialStore(() => Profile.Path).Set("token", "open-sesame");

        Assert.Equal("open-sesame", new FileCredentialStore(() => Profile.Path).Get("token"));
        foreach (var file in Directory.GetFiles(Profile.Path))
        {
            Assert.DoesNotContain("open-sesame", File.ReadAllText(file));
            // The mode must be exactly read and write for the owner, so one extra bit for group or
            // others fails; GetUnixFileMode throws on Windows, hence the condition.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData("credentials.bin")]
    [InlineData("credentials.key")]
    public void A_damaged_file_of_the_store_comes_back_from_its_copy(string damagedFile)
    {
        var store = new FileCredentialStore(() => Profile.Path);
        store.Set("token", "first");
        Profile.Write(damagedFile, "junk");

        Assert.Equal("first", store.Get("token"));
        Assert.False(store.IsLost);
        // This also proves that Get went to the disk: the same store wrote the secret and could
        // otherwise have answered from memory.
        Assert.True(File.Exists(Profile[$"{damagedFile}.damaged"]));
        Faults.Clear();
    }

    /// <summary>A store lost with its copies is told, not quietly begun again; the player's word begins it afresh.</summary>
    [Theory]
    [InlineData("credentials.bin")]
    [InlineData("credentials.key")]
    public void A_store_damaged_with_its_copy_is_lost_until_begun_afresh(string damagedFile)
    {
        var store = new FileCredentialStore(() => Profile.Path);
        store.Set("token", "first");
        Profile.Write(damagedFile, "junk");
        // Set has to come first, or it would write good files over the junk. With both versions
        // spoilt there is nothing to restore from.
        Profile.Write(damagedFile + KeptFile.CopySuffix, "more junk");

        Assert.Null(store.Get("token"));
        Assert.True(store.IsLost);
        Assert.True(File.Exists(Profile[$"{damagedFile}.damaged"]));

        store.StartAfresh();
        store.Set("token", "second");

        Assert.False(store.IsLost);
        Assert.Equal("second", new FileCredentialStore(() => Profile.Path).Get("token"));
        Faults.Clear();
    }

    /// <summary>
    /// A store whose files another program holds, with their copies, is neither lost nor written over: it reads as
    /// empty, keeps nothing new meanwhile, and gives its secrets back once the files are let go.
    /// </summary>
    [Theory]
    [InlineData("credentials.bin")]
    [InlineData("credentials.key")]
    public void A_store_that_another_program_holds_is_kept_as_it_is(string heldFile)
    {
        var store = new FileCredentialStore(() => Profile.Path);
        store.Set("token", "first");
        var held = new[] { heldFile, heldFile + KeptFile.CopySuffix }.Select(name => Profile[name]).ToList();
        // Read before the locks are taken, since FileShare.None would make these reads fail.
        var before = held.Select(File.ReadAllBytes).ToList();

        var holds = held.Select(file => new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        // Select is lazy, so the files are opened here and only once. Enumerating it again in the
        // finally block would try to open files already held.
        var streams = holds.ToList();
        try
        {
            // Null alone does not tell a held store from a lost one; IsLost below makes the
            // difference.
            Assert.Null(store.Get("token"));
            store.Set("token", "second");
            Assert.False(store.IsLost);
        }
        finally
        {
            streams.ForEach(stream => stream.Dispose());
        }

        Assert.Equal(before, held.Select(File.ReadAllBytes));
        Assert.Equal("first", new FileCredentialStore(() => Profile.Path).Get("token"));
        Assert.Empty(Directory.GetFiles(Profile.Path, "*.damaged*"));
    }

    /// <summary>Addresses that another program holds are no damaged ones: the game plays against its own server.</summary>
    [Fact]
    public void Addresses_that_another_program_holds_are_kept()
    {
        var file = Profile.Write("endpoints.json", """{"AuthHost": "elsewhere.example"}""");
        var server = new ServerAddress("127.0.0.1", 7000);
        // The lock lasts for this one Load, which falls back to the server's own host. The second
        // Load finds the file free and takes its host from there.
        using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Endpoints.Load(server);

        Assert.Equal("127.0.0.1", Endpoints.Current.AuthHost);
        Assert.Empty(Directory.GetFiles(Profile.Path, "*.damaged*"));
        Endpoints.Load(server);
        Assert.Equal("elsewhere.example", Endpoints.Current.AuthHost);
    }

    /// <summary>
    /// A plain path such as /bin/sh parses as an absolute file address on Unix, so parsing alone
    /// would let it through; the scheme has to be checked.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://127.0.0.1:8000/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_system(string? address, bool isOpened)
    {
        var opened = new List<Uri>();

        Assert.Equal(isOpened, new SystemBrowser(opened.Add).OpenPage(address));
        Assert.Equal(isOpened ? 1 : 0, opened.Count);
    }

    [Fact]
    public void A_letter_cannot_gain_fields_through_its_texts()
    {
        var opened = new List<Uri>();
        new SystemBrowser(opened.Add).ComposeMail("help@example.org", "a&bcc=x", "hi");

        // The subject's & becomes %26 and its = becomes %3D; left raw, they would end the subject
        // and begin a bcc field.
        Assert.Equal("mailto:help@example.org?subject=a%26bcc%3Dx&body=hi", Assert.Single(opened).AbsoluteUri);
    }
}

namespace Aldmere.Engine.Tests;

/// <summary>A file kept with a copy comes back from the copy, and one lost with its copy is told, never replaced.</summary>
public sealed class KeptFileTests : FreshProfile
{
    private const string Id = "0123456789abcdef0123456789abcdef";
    private const string OtherId = "fedcba9876543210fedcba9876543210";
    private const string IdFile = "device-id";
    private const string CopyFile = IdFile + KeptFile.CopySuffix;

    [Theory]
    [InlineData("damaged", Id, Id)]
    [InlineData("gone", null, Id)]
    [InlineData("copy damaged", Id, "garbage")]
    [InlineData("copy gone", Id, null)]
    public void TheDevicesIdSurvivesADamagedFileOrCopy(string what, string? file, string? copy)
    {
        Write(IdFile, what == "damaged" ? "\0\0\u00ff half" : file);
        Write(CopyFile, copy);

        Assert.Equal(Id, Device.UniqueIdentifier);
        Assert.Equal(Id, File.ReadAllText(Profile[IdFile]));
        Assert.Equal(Id, File.ReadAllText(Profile[CopyFile]));
        Assert.False(Device.IsIdentityLost);
        Faults.Clear();
    }

    [Fact]
    public void AnIdLostWithItsCopyIsToldAndReplacedOnlyWhenAsked()
    {
        Write(IdFile, "garbage");
        Write(CopyFile, "more garbage");

        Assert.Equal("", Device.UniqueIdentifier);
        Assert.True(Device.IsIdentityLost);
        Assert.Equal("", Device.UniqueIdentifier);
        Assert.Equal("garbage", File.ReadAllText(Profile[IdFile + ".damaged"]));
        Assert.Equal(2, Faults.All.Count(fault => fault.Kind == FaultKind.DamagedFile));

        var fresh = Device.StartNewIdentity();

        Assert.False(Device.IsIdentityLost);
        Assert.Equal(fresh, Device.UniqueIdentifier);
        Faults.Clear();
    }

    /// <summary>
    /// An id that another program holds, alone or with its copy, is no damaged one: nothing is set aside or made in
    /// its place, and the same id is read once it is let go.
    /// </summary>
    [Theory]
    [InlineData(IdFile)]
    [InlineData(IdFile, CopyFile)]
    public void AnIdThatAnotherProgramHoldsIsKept(params string[] held)
    {
        Write(IdFile, Id);
        Write(CopyFile, Id);

        using (var holds = new Holds(held.Select(name => Profile[name])))
        {
            var isCopyFree = held.Length == 1;
            Assert.Equal(isCopyFree ? Id : "", Device.UniqueIdentifier);
            Assert.Equal(!isCopyFree, Device.IsIdentityUnreadable);
            Assert.False(Device.IsIdentityLost);
        }

        Assert.Equal(Id, Device.UniqueIdentifier);
        Assert.False(Device.IsIdentityUnreadable);
        Assert.Empty(Directory.GetFiles(Profile.Path, "*.damaged*"));
        Assert.DoesNotContain(Faults.All, fault => fault.Kind == FaultKind.DamagedFile);
    }

    /// <summary>
    /// A copy that cannot be read while the id can is left as it is, whatever it holds, and mended only once it can be
    /// read again.
    /// </summary>
    [Fact]
    public void ACopyThatAnotherProgramHoldsIsNotWrittenOver()
    {
        Write(IdFile, Id);
        Write(CopyFile, OtherId);

        using (new Holds([Profile[CopyFile]]))
        {
            Assert.Equal(Id, Device.UniqueIdentifier);
            Assert.False(Device.IsIdentityUnreadable);
        }

        Assert.Equal(OtherId, File.ReadAllText(Profile[CopyFile]));
        Assert.Equal(Id, Device.UniqueIdentifier);
        Assert.Equal(Id, File.ReadAllText(Profile[CopyFile]));
    }

    [Fact]
    public void ANewIdIsFullStrengthAndReadableByItsOwnerOnly()
    {
        Write(IdFile, OtherId);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Profile[IdFile], UnixFileMode.UserRead | UnixFileMode.OtherRead);

        Assert.Equal(OtherId, Device.UniqueIdentifier);
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(Profile[IdFile]));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(Profile[CopyFile]));
        }

        Assert.Matches("^[0-9a-f]{32}$", Device.StartNewIdentity());
    }

    private void Write(string name, string? text)
    {
        if (text is not null)
            Profile.Write(name, text);
    }

    /// <summary>Files opened as another program opens them to write, letting no one else read them meanwhile.</summary>
    private sealed class Holds(IEnumerable<string> files) : IDisposable
    {
        private readonly List<FileStream> streams =
        [
            .. files.Select(file => new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None)),
        ];

        public void Dispose() => streams.ForEach(stream => stream.Dispose());
    }
}

namespace Aldmere.Engine.Tests;

public class FolderLockTests
{
    [Fact]
    public void AFolderIsTakenByOneHolderAtATime()
    {
        using var folder = new TempFolder();
        var place = folder["profile"];

        using var first = FolderLock.TryTake(place, out var firstRefusal, out _);
        using var second = FolderLock.TryTake(place, out var secondRefusal, out _);

        Assert.NotNull(first);
        Assert.Equal(FolderLock.Refusal.None, firstRefusal);
        Assert.Null(second);
        Assert.Equal(FolderLock.Refusal.InUse, secondRefusal);
    }

    /// <summary>A cleaning or sync tool that deletes the lock file under its holder lets no second holder in.</summary>
    [Fact]
    public void AFolderStaysTakenWhenItsLockFileIsDeleted()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var folder = new TempFolder();
        var place = folder["profile"];
        using var first = FolderLock.TryTake(place, out _, out _);
        File.Delete(Path.Combine(place, FolderLock.FileName));

        using var second = FolderLock.TryTake(place, out var refusal, out _);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Equal(FolderLock.Refusal.InUse, refusal);
    }

    /// <summary>A file where the folder or one above it should be is named, not told in the system's words.</summary>
    [Theory]
    [InlineData("a-file", "a-file")]
    [InlineData("a-file", "a-file/profile")]
    [InlineData("a-file", "a-file/deeper/profile")]
    public void AFileInTheWayIsNamed(string file, string profile)
    {
        using var folder = new TempFolder();
        var inTheWay = folder.Write(file, "");

        using var taken = FolderLock.TryTake(folder[profile], out var refusal, out var reason);

        Assert.Null(taken);
        Assert.Equal(FolderLock.Refusal.FileInTheWay, refusal);
        Assert.Equal(inTheWay, reason);
    }
}

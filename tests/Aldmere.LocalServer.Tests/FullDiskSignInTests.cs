namespace Aldmere.LocalServer.Tests;

/// <summary>The client without a window signing in to a real local server whose disk cannot be written.</summary>
public sealed class FullDiskSignInTests : FreshProfile
{
    private const int DiskFullText = 710002000;

    private readonly TempFolder data = new();

    /// <summary>
    /// The sign-in fails, and the alert that quits says the server's disk is full, in the result code's own words,
    /// rather than the wire's error code and message.
    /// </summary>
    [Fact]
    public void ASignInOnAFullDiskIsToldThatTheDiskIsFull()
    {
        var content = Checkout.PathOf("artifacts/content");
        BuiltTables.In(content).LoadAll();
        Resources.MountFolder(Path.Combine(content, "assets"));
        ResManager.Instance.Init(false);
        using var server = new ServerFixture(data.Path);
        Directory.CreateDirectory(Path.Combine(data.Path, Database.FileName + "-journal"));
        VData.Instance.Clear();
        WireClient.IsLockstep = true;
        Endpoints.Load(server.Address);
        Lockstep.Begin();
        LoginManager.Instance.ChangeEditorLogin(isGuest: true);
        Lockstep.Finish(LoginManager.Instance.AsyncLogin(LoginType.GUEST, isFirst: true));

        var signIn = ConnectionManager.Instance.AsyncAuthServerLogin(isWithdrawal: false);
        Lockstep.Until(() => signIn.IsCompleted);

        Assert.IsType<ConnectException>(signIn.Exception?.InnerException);
        var told = GlobalPopupManager.Instance.AlertPopup?.Parameter?.Text;
        Assert.Equal(DiskFullText.ToText(eSTRING_TYPE.NONE), told);
        Assert.DoesNotContain("#", told, StringComparison.Ordinal);
    }

    public override void Dispose()
    {
        WireClient.IsLockstep = false;
        base.Dispose();
        data.Dispose();
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }
}

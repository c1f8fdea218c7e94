namespace Aldmere.Services;

/// <summary>The paths and JSON bodies that the stand-in passport and the local server exchange.</summary>
public static class PassportApi
{
    public const string SignInPath = "passport/sign-in";
    public const string ResumePath = "passport/resume";
    public const string SignOutPath = "passport/sign-out";
    public const string TransactionPath = "passport/transaction";

    /// <summary>The device's identity secret when signing in, and the access token in every other call.</summary>
    public sealed record Call(string Secret, TransactionRequest? Transaction = null);

    public sealed record Session(string AccessToken, string PassportId, string Wallet);

    public sealed record Receipt(string Hash);
}

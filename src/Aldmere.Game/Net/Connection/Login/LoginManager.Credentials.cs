namespace Aldmere;

// The saved sign-in, which lives in the protected credential store.
public partial class LoginManager
{
    private const string AccountKeyEntry = "AccountKey";
    private const string PasswordEntry = "Password";

    /// <summary>Forgets the saved account key and password; the chosen server stays.</summary>
    public static void DeleteSavedCredentials()
    {
        Platform.Credentials.Delete(AccountKeyEntry);
        Platform.Credentials.Delete(PasswordEntry);
    }
}

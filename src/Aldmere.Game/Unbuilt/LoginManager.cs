namespace Aldmere;

public partial class LoginManager : Singleton<LoginManager>
{
    /// <summary>Removes the saved account key and password from the protected store; the chosen server stays.</summary>
    public static void DeleteSavedCredentials() => Unbuilt.Reached();

    public override void OnTitle() => Unbuilt.Reached();
}

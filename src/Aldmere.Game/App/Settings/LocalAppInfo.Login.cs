/*
 * Keeps the signed-in account, its secrets and a login flag for each platform in the settings
 * record. The platform setters all go through SetLogin, which sets one flag by the state of the
 * others, and LoginPlatform reads the flags back as one platform. The secrets travel apart from
 * the rest: WithStoredSecrets fills them in after the JSON is parsed, and StoreSecrets puts them
 * in the credential store before the JSON is written. Setters change only the record in memory, so
 * the caller must save it.
 */
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>The platform through which the account was last signed in.</summary>
public enum PlatformBindState
{
    /// <summary>
    /// Must stay the first member, as LoginPlatform gets it as the default value when no flag is
    /// set.
    /// </summary>
    None,
    Facebook,
    Google,
    DisableFacebook,
    DisableGoogle,
    Apple,
    DisableApple,
    Guest,
}

// Who is signed in, and through what.
public sealed partial class LocalAppInfo
{
    /// <summary>A platform flag's value once the platform has been used.</summary>
    public const int LOGIN_STATE = 1;

    /// <summary>A platform flag's value for the current login, while another platform has been used as well.</summary>
    public const int CURRENT_LOGIN_STATE = 2;

    public string UserID = "";
    public string UserEncryptionID = "";
    public int LoginType;
    public string MemberID = "";
    public int IsFacebookLogin;
    public int IsGoogleLogin;
    public int IsGameCenterLogin;
    public int IsAppleLogin;
    public int IsGuestLogin;
    public string AppleLoginID = "";
    public List<long> RestoredTransactionsUserList = [];

    // The three secrets live in the credential store. A file that still carries them is read, but none is written.
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWriting)]
    public string UserPass = "";

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWriting)]
    public string AccessToken = "";

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWriting)]
    public string AppleIdentityToken = "";

    /// <summary>
    /// Written but not read back, so it is None after a load until a login is set; LoginPlatform
    /// works from the stored flags instead.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenReading)]
    public PlatformBindState CurrentPlatformState { get; private set; }

    /// <summary>The platform of the current login, else the first that was ever used.</summary>
    public PlatformBindState LoginPlatform
    {
        get
        {
            // The running application's record answers, whichever instance was asked; this one
            // serves only while there is none.
            var info = Shared ?? this;
            (int Flag, PlatformBindState State)[] platforms =
            [
                (info.IsGoogleLogin, PlatformBindState.Google),
                (info.IsFacebookLogin, PlatformBindState.Facebook),
                (info.IsAppleLogin, PlatformBindState.Apple),
                (info.IsGuestLogin, PlatformBindState.Guest),
            ];
            // The sort is stable, so equal flags keep the order above: Google 1 and Guest 2 give
            // Guest, but Google 1 and Apple 1 give Google.
            return platforms.Where(used => used.Flag > 0).OrderByDescending(used => used.Flag).FirstOrDefault().State;
        }
    }

    private bool HasUsedAnyPlatform => !IsGuest() || IsGuestLogin > 0;

    public bool IsLoginPlatform(int value) => value == LOGIN_STATE;

    public bool IsCurrentLoginPlatform(int value) => value > LOGIN_STATE;

    public bool IsFirstLogin() =>
        !HasUsedAnyPlatform && (string.IsNullOrEmpty(UserID) || string.IsNullOrEmpty(UserPass));

    /// <summary>
    /// Leaves IsGuestLogin out, so it is also true when nobody has signed in; HasUsedAnyPlatform
    /// adds that flag.
    /// </summary>
    public bool IsGuest() => IsFacebookLogin <= 0 && IsGoogleLogin <= 0 && IsGameCenterLogin <= 0 && IsAppleLogin <= 0;

    /// <summary>Forgets the account.</summary>
    public void SetFirstLogin()
    {
        UserID = UserPass = UserEncryptionID = "";
        CurrentPlatformState = PlatformBindState.None;
        CapPlatformFlags(0);
    }

    public void SetGoogleLogin(bool login) => SetLogin(ref IsGoogleLogin, login, PlatformBindState.Google);

    public void SetFacebookLogin(bool login) => SetLogin(ref IsFacebookLogin, login, PlatformBindState.Facebook);

    public void SetAppleLogin(bool login) => SetLogin(ref IsAppleLogin, login, PlatformBindState.Apple);

    public void SetGuestLogin(bool login) => SetLogin(ref IsGuestLogin, login, PlatformBindState.Guest);

    public string GetPassword() => AESCrypto.DecryptAES(UserPass);

    public void SetPassword(string text) => UserPass = AESCrypto.EncryptAES(text);

    /// <summary>
    /// A secret found in the file wins over the stored one, and the next save moves it to the
    /// store.
    /// </summary>
    private static string SecretOrStored(string? secret, string name) =>
        string.IsNullOrEmpty(secret) ? Platform.Credentials.Get(name) ?? "" : secret;

    private void SetLogin(ref int flag, bool login, PlatformBindState state)
    {
        // Cleared first, so that HasUsedAnyPlatform sees only the other platforms: a repeated
        // Google login gives 1 again when no other flag is set, and 2 when Guest is at 1.
        flag = 0;
        if (!login)
        {
            CapPlatformFlags(LOGIN_STATE);
            return;
        }

        flag = HasUsedAnyPlatform ? CURRENT_LOGIN_STATE : LOGIN_STATE;
        CurrentPlatformState = state;
    }

    private void CapPlatformFlags(int highest)
    {
        IsFacebookLogin = Math.Clamp(IsFacebookLogin, 0, highest);
        IsGoogleLogin = Math.Clamp(IsGoogleLogin, 0, highest);
        IsGameCenterLogin = Math.Clamp(IsGameCenterLogin, 0, highest);
        IsAppleLogin = Math.Clamp(IsAppleLogin, 0, highest);
        IsGuestLogin = Math.Clamp(IsGuestLogin, 0, highest);
    }

    private LocalAppInfo WithStoredSecrets()
    {
        UserPass = SecretOrStored(UserPass, nameof(UserPass));
        AccessToken = SecretOrStored(AccessToken, nameof(AccessToken));
        AppleIdentityToken = SecretOrStored(AppleIdentityToken, nameof(AppleIdentityToken));
        return this;
    }

    /// <summary>Null when the secrets are stored; else a code for the failure.</summary>
    private string? StoreSecrets()
    {
        try
        {
            // The field names are the store's keys, so renaming a field cuts it off from its
            // stored secret.
            Platform.Credentials.Set(nameof(UserPass), UserPass);
            Platform.Credentials.Set(nameof(AccessToken), AccessToken);
            Platform.Credentials.Set(nameof(AppleIdentityToken), AppleIdentityToken);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The secrets after the failed one stay unstored, and the returned name makes
            // SaveLocalAppInfo skip the JSON file.
            return error.GetType().Name;
        }
    }
}

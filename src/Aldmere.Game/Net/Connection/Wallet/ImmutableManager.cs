/*
 * Static state links the steps here: Init stores the passport and wallet address, and
 * SetTokenAddress then starts a balance query that runs through GetERC20Balance to ApplyBalances.
 * With no wallet address or token contract the query ends at once, so Init has to come before the
 * SetTokenAddress call that is meant to load the balance. SendToken pays through the passport and
 * lowers the balance locally, until a later query overwrites that estimate.
 */
using System.Text.Json;

namespace Aldmere;

/// <summary>Holds the player's passport wallet: its configuration, its token balance and its payments.</summary>
public static partial class ImmutableManager
{
    private const int DefaultDecimals = 18;

    private static string? tokenAddress;
    private static string? bankAddress;
    private static IPassport? passport;
    private static string? walletAddr;

    /// <summary>The balance in the token's smallest unit; between queries it is an estimate.</summary>
    public static BigInteger TokenWei { get; set; }

    /// <summary>
    /// GetDisplayToken splits the raw amount at this many digits, so it must match the token that
    /// TokenWei was read for.
    /// </summary>
    public static int TokenDecimals { get; set; } = DefaultDecimals;

    private static bool IsLive => IsServer(ServerType.LIVE);

    /// <summary>
    /// The local names are tested first, and a server that is neither local nor live gets the test
    /// id.
    /// </summary>
    public static string GetClientId() =>
        IsServer(ServerType.LOCAL_A) || IsServer(ServerType.LOCAL_B) ? Endpoints.Current.LocalPassportClientId
        : IsLive ? Endpoints.Current.LivePassportClientId
        : Endpoints.Current.TestPassportClientId;

    public static string GetEnvironment() => IsLive ? "production" : "sandbox";

    public static string GetRedirectUri() => "quillstone://callback";

    public static string GetLogoutUri() => "quillstone://logout";

    public static string GetUrlScheme() => "";

    /// <summary>A format with one placeholder, for the wallet's address.</summary>
    public static string GetTokenBalanceUri() =>
        (IsLive ? Endpoints.Current.MainExplorer : Endpoints.Current.TestExplorer)
        + "/api/v2/addresses/{0}/token-balances";

    /// <summary>
    /// The parameters hide the fields of the same name, hence the class name on the left. No query
    /// starts here.
    /// </summary>
    public static void Init(IPassport passport, string walletAddr) =>
        (ImmutableManager.passport, ImmutableManager.walletAddr) = (passport, walletAddr);

    /// <summary>
    /// Clears only the address; the passport and the last balance stay.
    /// </summary>
    public static void ResetWalletAddr() => walletAddr = "";

    public static bool HasWalletAddr() => !string.IsNullOrEmpty(walletAddr);

    /// <summary>Keeps the token contract unless the address is empty, and refreshes the balance either way.</summary>
    public static void SetTokenAddress(string? address)
    {
        if (!string.IsNullOrEmpty(address))
            tokenAddress = address;

        RefreshBalance();
    }

    public static string GetTokenAddress() => tokenAddress ?? "";

    /// <summary>
    /// Unlike SetTokenAddress, a null or empty address replaces the earlier one.
    /// </summary>
    public static void SetBankAddress(string? address) => bankAddress = address;

    public static string GetBankAddress() => bankAddress ?? "";

    /// <summary>Asks the block explorer for the balance. A failure is logged and leaves the balance as it was.</summary>
    public static async Task GetERC20Balance(string? userAddress, string tokenAddress)
    {
        if (string.IsNullOrEmpty(userAddress) || tokenAddress == "")
            return;

        using var request = WebRequest.Get(string.Format(GetTokenBalanceUri(), Uri.EscapeDataString(userAddress)));
        await request.Send();
        try
        {
            // A failed request becomes an IOException so that it is logged in the same place as an
            // unreadable answer.
            ApplyBalances(request.IsSuccess ? request.Text : throw new IOException(request.Error), tokenAddress);
        }
        catch (Exception error) when (error is IOException or JsonException or FormatException or OverflowException)
        {
            EngineLog.Warning($"The token balance could not be read: {error.Message}");
        }
    }

    /// <summary>
    /// Counts smallest units, and a negative amount lowers the balance. An int argument picks the
    /// other overload: 1 adds 10^18 there, but BigInteger.One adds 1 here.
    /// </summary>
    public static void ChangeERC20Balance(BigInteger amount) => TokenWei += amount;

    /// <summary>Adds whole tokens.</summary>
    public static void ChangeERC20Balance(int count) => TokenWei += count * BigInteger.Pow(10, DefaultDecimals);

    /// <summary>Pays the bank. Yields the transaction's hash, "free" for no amount, or nothing after a failure.</summary>
    public static async Task<string> SendToken(BigInteger tokenWei)
    {
        if (tokenWei.IsZero)
            return "free";

        try
        {
            // Thrown inside the try, so a missing passport ends like a failed payment, with an
            // alert and an empty result.
            var payer = passport ?? throw new PassportException("No passport is signed in.");
            // The transaction goes to the token contract with a value of "0"; the bank and the
            // amount appear only in the call data.
            var hash = await payer.ZkEvmSendTransaction(
                new(GetTokenAddress(), "0", EncodeTransferData(GetBankAddress(), tokenWei))
            );
            // Reached only once a hash has come back, so a failed payment subtracts nothing.
            TokenWei -= tokenWei;
            return hash;
        }
        catch (Exception error)
        {
            RefreshBalance();
            UIManager.Instance.AlertPopupState(error.Message);
            return "";
        }
    }

    internal static void ApplyBalances(string json, string contract)
    {
        // Takes the first entry whose contract address contains the given one, ignoring case. The
        // test for an empty contract is needed because every string contains the empty string.
        var match = JsonSerializer
            .Deserialize<TokenBalanceItem?[]>(json)
            ?.FirstOrDefault(item =>
                contract != ""
                && item?.token?.address_hash?.Contains(contract, StringComparison.OrdinalIgnoreCase) == true
            );
        // Both numbers are parsed before either is assigned, so a bad one throws and leaves the
        // old pair together. A value of "1500000000000000000" with decimals "18" is shown as 1.5.
        if (match is not null)
            (TokenWei, TokenDecimals) = (BigInteger.Parse(match.value ?? ""), byte.Parse(match.token!.decimals ?? ""));
    }

    /// <summary>
    /// A case-sensitive substring test, so a longer server name still matches the type inside it.
    /// </summary>
    private static bool IsServer(ServerType type) =>
        ServerSettings.Instance.serverConfig.serverName.Contains(type.ToString());

    /// <summary>
    /// Not awaited: callers go on before the new balance has arrived.
    /// </summary>
    private static void RefreshBalance() => GetERC20Balance(walletAddr, GetTokenAddress()).Forget();
}

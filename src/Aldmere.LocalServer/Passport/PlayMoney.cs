using System.Globalization;

namespace Aldmere.LocalServer;

/// <summary>The stand-in token: play money that lives in the server's database and nowhere else.</summary>
public static class PlayMoney
{
    /// <summary>The contract address that the server names as the game's token.</summary>
    public const string TokenContract = "0x7a1d000000000000000000000000000000a1d3e2";

    /// <summary>The address that payments go to.</summary>
    public const string BankAddress = "0xba4c000000000000000000000000000000ba4c01";

    public const int Decimals = 18;

    public const string Name = "Aldmere Mark";

    public const string Symbol = "AMK";

    /// <summary>What a new passport starts with: a thousand whole tokens.</summary>
    public static readonly BigInteger StartingBalance = 1000 * BigInteger.Pow(10, Decimals);

    /// <summary>The first four bytes of a transfer call.</summary>
    private const string TransferSelector = "0xa9059cbb";

    private const int WordDigits = 64;

    /// <summary>The receiver and amount of an encoded transfer call, or null when the data is none.</summary>
    public static (string To, BigInteger Amount)? ReadTransfer(string? data)
    {
        if (data is null || data.Length != TransferSelector.Length + (2 * WordDigits))
            return null;

        if (!data.StartsWith(TransferSelector, StringComparison.OrdinalIgnoreCase))
            return null;

        var words = data[TransferSelector.Length..];
        if (!words.All(char.IsAsciiHexDigit))
            return null;

        var to = "0x" + words[..WordDigits][^40..].ToLowerInvariant();
        var amount = BigInteger.Parse(
            "0" + words[WordDigits..],
            NumberStyles.AllowHexSpecifier,
            CultureInfo.InvariantCulture
        );
        return (to, amount);
    }
}

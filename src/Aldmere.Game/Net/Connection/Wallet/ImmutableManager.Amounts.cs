namespace Aldmere;

// Token amounts as screens show them, as tables write them and as a contract takes them.
public static partial class ImmutableManager
{
    /// <summary>Selects a token contract's <c>transfer(address,uint256)</c>.</summary>
    public const string TransferSelector = "0xa9059cbb";

    /// <summary>The hexadecimal digits of one argument of a contract call.</summary>
    public const int ArgumentDigits = 64;

    private const int ShownDecimals = 5;
    private const string HexPrefix = "0x";

    public static string GetDisplayMyToken() => GetDisplayToken(TokenWei);

    /// <summary>The amount in whole tokens, cut off after five decimals.</summary>
    public static string GetDisplayToken(BigInteger raw)
    {
        var digits = BigInteger.Abs(raw).ToString().PadLeft(TokenDecimals + 1, '0');
        var whole = (raw.Sign < 0 ? "-" : "") + digits[..^TokenDecimals];
        var fraction = string.Concat(digits[^TokenDecimals..].Take(ShownDecimals)).TrimEnd('0');
        return fraction == "" ? whole : $"{whole}.{fraction}";
    }

    /// <exception cref="FormatException">The text is no whole number.</exception>
    public static BigInteger ParseScientific(string text)
    {
        var parts = text.ToUpperInvariant().Trim().Split('E');
        if (parts is [var plain])
            return BigInteger.Parse(plain);

        if (parts is not [var mantissa, var power])
            throw new FormatException("Invalid scientific notation format.");

        var decimals = mantissa.Contains('.') ? mantissa.Length - mantissa.IndexOf('.') - 1 : 0;
        var exponent = int.Parse(power) - decimals;
        return exponent >= 0
            ? BigInteger.Parse(mantissa.Replace(".", "")) * BigInteger.Pow(10, exponent)
            : throw new FormatException("Negative exponent cannot be converted to BigInteger.");
    }

    public static string EncodeTransferData(string toAddress, BigInteger amount) =>
        TransferSelector + AbiEncodeAddress(toAddress) + AbiEncodeUint256(amount);

    public static string AbiEncodeAddress(string address) =>
        (address.StartsWith(HexPrefix) ? address[HexPrefix.Length..] : address)
            .PadLeft(ArgumentDigits, '0')
            .ToLowerInvariant();

    public static string AbiEncodeUint256(BigInteger amount) =>
        Convert.ToHexStringLower(amount.ToByteArray(isUnsigned: true, isBigEndian: true)).PadLeft(ArgumentDigits, '0');
}

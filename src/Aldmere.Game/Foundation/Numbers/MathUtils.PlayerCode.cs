namespace Aldmere;

public static partial class MathUtils
{
    // Players pass their codes to each other, so the offset and the bit order can never change.
    private const int PlayerCodeOffset = 48_271_533;

    private static readonly int[] playerCodeBits =
    [
        17,
        4,
        26,
        9,
        21,
        0,
        13,
        29,
        6,
        18,
        24,
        2,
        11,
        30,
        15,
        7,
        22,
        27,
        1,
        10,
        19,
        5,
        25,
        14,
        28,
        3,
        20,
        8,
        23,
        12,
        16,
    ];

    /// <summary>The code by which players find each other: eight hexadecimal digits, the lowest first.</summary>
    public static string CidToHexCode(int cid)
    {
        var plain = cid + PlayerCodeOffset;
        var shuffled = 0;
        for (var bit = 0; bit < playerCodeBits.Length; bit++)
            shuffled |= ((plain >> bit) & 1) << playerCodeBits[bit];

        return string.Concat(shuffled.ToString($"X{Config.HexCodeLength}").Reverse());
    }

    /// <summary>The character id behind a player code. A mistyped code gives some other id, not an error.</summary>
    public static int HexCodeToCid(string hex_cid)
    {
        var shuffled = 0;
        for (var place = Config.HexCodeLength - 1; place >= 0; place--)
        {
            var digit = char.ToUpperInvariant(hex_cid[place]);
            shuffled = shuffled * 16 + (digit <= '9' ? digit - '0' : digit - 'A' + 10);
        }

        var plain = 0;
        for (var bit = 0; bit < playerCodeBits.Length; bit++)
            plain |= ((shuffled >> playerCodeBits[bit]) & 1) << bit;

        return plain - PlayerCodeOffset;
    }
}

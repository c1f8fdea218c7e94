namespace Aldmere;

/// <summary>
/// Shares out the machine's ten capsules by the chance of each grade: a grade with any chance below a tenth still
/// gets one, the rest are rounded halves to even, and what is left over goes to the lowest grade that has some.
/// </summary>
public static class GachaCapsules
{
    public const int nCapsules = 10;
    private const float SmallestShare = 0.1f;
    private const int LowestRatedChance = 1;
    private const int HighestSmallChance = 999;
    private const float PerMille = 0.001f;

    /// <summary>Six empty entries, one for each grade.</summary>
    public static CapsuleQuantityPerGrade[] Empty() =>
        [.. Enumerable.Range(0, GachaDirectingInfo.nGachaGrades).Select(_ => new CapsuleQuantityPerGrade())];

    /// <summary>Fills the entries from each grade's share of the draws, from the highest grade down.</summary>
    public static void FromShares(double[] shares, CapsuleQuantityPerGrade[] pairs)
    {
        var remaining = nCapsules;
        for (var grade = GachaDirectingInfo.nGachaGrades - 1; grade >= 0; grade--)
        {
            pairs[grade].grade = remaining > 0 ? (GachaGrade)grade : GachaGrade.N;
            var share = shares[grade];
            var quantity = share is > 0 and < SmallestShare ? 1 : (int)Math.Round((double)((float)share * nCapsules));
            quantity = Math.Min(quantity, remaining);
            pairs[grade].quantity = quantity;
            remaining -= quantity;
        }

        GiveLeftovers(pairs, remaining);
    }

    /// <summary>Fills the entries from a card gacha's ratings per grade, in ten-thousandths.</summary>
    public static void FromRatings(IReadOnlyList<int> ratings, CapsuleQuantityPerGrade[] pairs)
    {
        var remaining = nCapsules;
        for (var grade = pairs.Length - 1; grade >= 0; grade--)
        {
            pairs[grade].grade = (GachaGrade)grade;
            var rating = grade < ratings.Count ? ratings[grade] : 0;
            var quantity = rating is >= LowestRatedChance and <= HighestSmallChance
                ? 1
                : (int)Math.Round((double)(rating * PerMille));
            quantity = Math.Min(quantity, remaining);
            pairs[grade].quantity = quantity;
            remaining -= quantity;
        }

        GiveLeftovers(pairs, remaining);
    }

    /// <summary>Takes the result's capsule out of its grade, or out of the lowest grade and moves the result up.</summary>
    public static GachaGrade TakeResult(CapsuleQuantityPerGrade[] pairs, GachaGrade highest)
    {
        var index = (int)highest;
        if (index >= 0 && index < pairs.Length && pairs[index].quantity >= 1)
        {
            pairs[index].quantity--;
            return highest;
        }

        var lowest = Array.FindIndex(pairs, pair => pair.quantity > 0);
        if (lowest < 0)
            return highest;

        pairs[lowest].quantity--;
        for (var grade = Math.Max(index, 0); grade < pairs.Length; grade++)
        {
            if (pairs[grade].quantity > 0)
                return pairs[grade].grade;
        }

        return highest;
    }

    private static void GiveLeftovers(CapsuleQuantityPerGrade[] pairs, int remaining)
    {
        if (remaining <= 0)
            return;

        var first = Array.FindIndex(pairs, pair => pair.quantity != 0);
        if (first >= 0)
            pairs[first].quantity += remaining;
    }
}

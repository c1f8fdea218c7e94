namespace Aldmere.LocalServer;

/// <summary>
/// The one roll of a craft request, in ten-thousandths: below the great-success rate is a great success, below both
/// rates together a success, the rest a failure. The dice of a roll are the recipe's and the number of tries before
/// it, so the same tries of a recipe always come out the same and a run of the game repeats exactly.
/// </summary>
public static class CraftRoll
{
    private const int Scale = 10_000;

    public static CraftResult Of(ItemCraftData recipe, int tries)
    {
        var roll = (int)(Mix(((ulong)(uint)recipe.ID << 32) | (uint)tries) % Scale);
        var great = InTenThousandths(recipe.GreatSuccess.Chance);
        var plain = InTenThousandths(recipe.Success.Chance);
        return roll < great ? CraftResult.GreatSuccess
            : roll < great + plain ? CraftResult.Success
            : CraftResult.Fail;
    }

    /// <summary>Spreads neighbouring numbers far apart, so that one try says nothing of the next.</summary>
    private static ulong Mix(ulong value)
    {
        unchecked
        {
            value += 0x9E3779B97F4A7C15;
            value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
            value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
            return value ^ (value >> 31);
        }
    }

    private static int InTenThousandths(float chance) => (int)Math.Round(chance * Scale);
}

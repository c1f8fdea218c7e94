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
        var roll = (int)(SeedMix.Spread(((ulong)(uint)recipe.ID << 32) | (uint)tries) % Scale);
        var great = InTenThousandths(recipe.GreatSuccess.Chance);
        var plain = InTenThousandths(recipe.Success.Chance);
        return roll < great ? CraftResult.GreatSuccess
            : roll < great + plain ? CraftResult.Success
            : CraftResult.Fail;
    }

    private static int InTenThousandths(float chance) => (int)Math.Round(chance * Scale);
}

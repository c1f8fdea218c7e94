namespace Aldmere.Tools.Tests;

/// <summary>Words that the built texts use for one thing, so that a player never meets two names for it.</summary>
public sealed class WordingTests : BuiltTablesTest
{
    // What a chapter costs to enter is the account's action points, in the bag, the shop, the chapters and alerts.
    // The forge's best outcome is a "great success" on its panel, in its tutorial's lines and in its result.
    [Theory]
    [InlineData("stamina", "action points")]
    [InlineData("perfect craft", "great success")]
    public void EveryTextNamesAThingByItsOneName(string otherName, string name)
    {
        var texts = ((IKeptRows)LanguageDataManager.Instance).Rows.Cast<LanguageData>().ToList();

        Assert.Contains(texts, text => text.english.Contains(name, StringComparison.OrdinalIgnoreCase));
        Assert.Empty(
            texts
                .Where(text => text.english.Contains(otherName, StringComparison.OrdinalIgnoreCase))
                .Select(text => $"{text.id}: {text.english}")
        );
    }
}

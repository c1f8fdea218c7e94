using System.Text.RegularExpressions;

namespace Aldmere.Tools.Tests;

/// <summary>The picture of each class's weapon, as the bag and the forge's recipes show it, and the word for it.</summary>
public sealed partial class WeaponIconTests : BuiltTablesTest
{
    private const int WeaponTabTexts = 205901000;
    private const string ShieldWord = "Shield";

    /// <summary>A class's weapon is drawn as a shield only when its forge tab names a shield: "Greatswords" is not one.</summary>
    [Fact]
    public void OnlyAShieldBearersWeaponIsDrawnAsAShield()
    {
        var art = File.ReadAllText(CheckoutContent.Paths.Source("images/ItemIcon/Gear/gear.svg"));
        var texts = ((IKeptRows)LanguageDataManager.Instance).Rows.Cast<LanguageData>().ToDictionary(text => text.id);
        var drawnAsShields = WeaponSymbol()
            .Matches(art)
            .Where(symbol => symbol.Groups["look"].Value.Contains("#icon_shield", StringComparison.Ordinal))
            .Select(symbol =>
                int.Parse(symbol.Groups["class"].Value, System.Globalization.CultureInfo.InvariantCulture)
            )
            .ToList();

        Assert.NotEmpty(drawnAsShields);
        Assert.All(
            drawnAsShields,
            heroClass =>
                Assert.Contains(ShieldWord, texts[WeaponTabTexts + heroClass].english, StringComparison.Ordinal)
        );
    }

    [GeneratedRegex("""<symbol id="gear_weapon_(?<class>\d+)">(?<look>.*?)</symbol>""")]
    private static partial Regex WeaponSymbol();
}

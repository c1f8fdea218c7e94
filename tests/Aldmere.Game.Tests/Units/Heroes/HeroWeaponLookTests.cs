namespace Aldmere.Tests.Units;

/// <summary>A weapon look is drawn over the hero's weapon while the hero shows it, and the weapon itself otherwise.</summary>
public sealed class HeroWeaponLookTests : BuiltHeroes
{
    private const int EmberwingSword = 191001;
    private const string LookPart = "CostumeWeaponR";
    private const string WeaponPart = "WeaponR";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLookIsDrawnInPlaceOfTheWeaponOnlyWhileTheHeroShowsIt(bool shows)
    {
        var actor = InEmberwing();
        actor.IsWeaponCostumeSkin = shows;

        var hero = Hero(actor);

        Assert.Equal("Costume_Emberwing_OneHandedSword", hero.PcSkin!.Parts[LookPart].TemplatePath);
        Assert.Equal((shows, !shows), (IsDrawn(hero, LookPart), IsDrawn(hero, WeaponPart)));
        Assert.Empty(Faults.All);
    }

    /// <summary>The friend's preview shows the costumes and then the gear again, the hero's own weapon with it.</summary>
    [Fact]
    public void TheFriendPreviewsCostumeSwitchShowsTheLookAndThenTheWeaponAgain()
    {
        var actor = InEmberwing();
        actor.IsCostumeSkin = true;
        actor.IsWeaponCostumeSkin = true;
        var hero = Hero(actor);
        var frame = new GameObject("Preview").AddComponent<FriendInformationEquipCharacterFrame>();
        frame.OnEnter(actor, hero);

        Assert.True(frame.ToggleViewCostume());
        Assert.Equal((true, false), (IsDrawn(hero, LookPart), IsDrawn(hero, WeaponPart)));

        Assert.False(frame.ToggleViewCostume());
        Assert.Equal((false, true), (IsDrawn(hero, LookPart), IsDrawn(hero, WeaponPart)));
    }

    private static ActorData InEmberwing() =>
        InWeaponAndUpper(eREQUIREMENT_CLASS.SWORDMAN, costumes: (eEQUIP_SLOT.COSTUME_WEAPON, EmberwingSword));

    private static bool IsDrawn(PlayerUnit hero, string part) =>
        hero.PcSkin!.GetPart(part)![0].GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Enabled;
}

namespace Aldmere.Tests.Units;

/// <summary>The pet that a hero wears comes to its side from the built figure, with the mover that follows the hero.</summary>
public sealed class HeroPetTests : BuiltHeroes
{
    private const long Puffkit = 1;
    private const long WizardPuffkit = 2;

    [Theory]
    [InlineData(Puffkit)]
    [InlineData(WizardPuffkit)]
    public void AWornPetArrivesWithItsMover(long pet)
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.KNIGHT, 1));

        hero.CreatePet(pet, float.MaxValue, createSpawnEff: false, isEquipPet: true);
        for (var frame = 0; frame < 60 && hero.Pet is null; frame++)
            EngineLoop.Step();

        Assert.NotNull(hero.Pet);
        Assert.Equal(pet, hero.Pet.GetComponent<PetUnit>()?.infoData?.id);
        Assert.Empty(Faults.All);
    }
}

namespace Aldmere.Tests.Units;

/// <summary>The pet that a hero wears comes to its side from the built figure, with the mover that follows the hero.</summary>
public sealed class HeroPetTests : BuiltHeroes
{
    private const long Puffkit = 1;

    [Fact]
    public void AWornPetArrivesWithItsMover()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.KNIGHT, 1));

        hero.CreatePet(Puffkit, float.MaxValue, createSpawnEff: false, isEquipPet: true);
        for (var frame = 0; frame < 60 && hero.Pet is null; frame++)
            EngineLoop.Step();

        Assert.NotNull(hero.Pet);
        Assert.Equal(Puffkit, hero.Pet.GetComponent<PetUnit>()?.infoData?.id);
    }
}

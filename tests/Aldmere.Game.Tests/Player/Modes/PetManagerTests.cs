/*
 * Tests how PetManager takes over a pet announcement and how clear undoes it. The pet table holds
 * a single row, so any other announced id is unknown. setTownPet replaces the pet rows, the taming
 * pet and the remaining time, while the list of units is filled by the test itself.
 */
namespace Aldmere.Tests;

public sealed class PetManagerTests : PlayerStateTest
{
    private const int Fox = 12;

    public PetManagerTests() => Fill(PetInfoDataManager.Instance, new { id = (long)Fox });

    /// <summary>
    /// Neither 0 nor 99 has a row, so both are skipped without leaving a gap, whichever slot they
    /// arrive in.
    /// </summary>
    [Theory]
    [InlineData(0, Fox, new long[] { Fox })]
    [InlineData(99, Fox, new long[] { Fox })]
    [InlineData(Fox, 0, new long[] { Fox })]
    public void OnlyAnnouncedPetsThatTheTableKnowsAreKept(int first, int second, long[] kept)
    {
        var pets = State.PetMng;
        pets.setTownPet(
            new PetEventInfoPacket
            {
                ID_1 = first,
                ID_2 = second,
                TamingPetID = 3,
                DestroyRemainRealTime = 40,
            }
        );

        Assert.Equal(kept, pets.list_PetInfoData.Select(row => row.id));
        // The taming pet 3 has no table row either, yet it is stored: only the two announced ids
        // are looked up.
        Assert.Equal((3, 40f), (pets.TamingPetID, pets.DestroyRemainTime));
    }

    [Fact]
    public void ClearingDropsOnlyTheDestroyedUnitsAndForgetsTheTamingPet()
    {
        var pets = State.PetMng;
        var kept = Add<PetUnit>("kept");
        var gone = Add<PetUnit>("gone");
        pets.list_PetUnit.AddRange([kept, gone]);
        pets.setTownPet(new PetEventInfoPacket { ID_1 = Fox, TamingPetID = 3 });
        // Destroyed at once, without waiting for a frame, so clear already meets a dead unit in
        // the list.
        EngineObject.DestroyImmediate(gone.GameObject);

        pets.clear();

        Assert.Equal([kept], pets.list_PetUnit);
        // Both values fall back to -1, not 0, as the mark for no taming pet.
        Assert.Equal((-1, -1f, 0), (pets.TamingPetID, pets.DestroyRemainTime, pets.list_PetInfoData.Count));
    }
}

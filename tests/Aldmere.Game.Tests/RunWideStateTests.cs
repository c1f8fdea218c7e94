namespace Aldmere.Tests;

/// <summary>What one test leaves in the game's run-wide state never reaches the next, in whatever order they run.</summary>
public sealed class RunWideStateTests
{
    [Fact]
    public void AHeroOfTheOtherCampLeftBehindDoesNotChangeTheCharacterScreenOfTheNextTest()
    {
        LeaveAHeroOfTheOtherCamp();

        using var next = new CharacterSelectStateTests();
        next.AnAccountWithoutHeroesStartsOnTheGroupChoiceAndTheFirstFreeCampsClass();
    }

    [Fact]
    public void WhatATestOfScenesLeavesIsGoneOnceItEnds()
    {
        using (new CharacterSelectStateTests())
            LeaveAHeroOfTheOtherCamp();

        var user = VData.Instance.UserData;
        Assert.Equal((false, eCAMP.NONE), (user.IsCreateHero, user.OwnerMidlandCamp));
    }

    private static void LeaveAHeroOfTheOtherCamp()
    {
        var user = VData.Instance.UserData;
        user.SetMyHeroActor(new ActorData());
        user.OwnerMidlandCamp = eCAMP.VALHALLA;
    }
}

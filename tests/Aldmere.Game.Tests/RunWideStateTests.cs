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
        {
            LeaveAHeroOfTheOtherCamp();
            LeaveTheServersClockTheCampsClearsAndARootsSize();
        }

        var user = VData.Instance.UserData;
        Assert.Equal((false, eCAMP.NONE), (user.IsCreateHero, user.OwnerMidlandCamp));
        Assert.Equal(
            (true, true, false, 0f),
            (
                EpisodeManager.EasyClearGroup1,
                EpisodeManager.EasyClearGroup2,
                ServerTime.IsInitialize,
                UIResolutionMng.GetInitialManualHeight()
            )
        );
    }

    // What signing in and the first UI root set once for the whole run of a game.
    private static void LeaveTheServersClockTheCampsClearsAndARootsSize()
    {
        (EpisodeManager.EasyClearGroup1, EpisodeManager.EasyClearGroup2) = (false, false);
        ServerTime.Initialize(1_780_315_200_000);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        root.ManualHeight = 720;
        root.GameObject.AddComponent<UIResolutionMng>();
        EngineLoop.Step();
    }

    private static void LeaveAHeroOfTheOtherCamp()
    {
        var user = VData.Instance.UserData;
        user.SetMyHeroActor(new ActorData());
        user.OwnerMidlandCamp = eCAMP.VALHALLA;
    }
}

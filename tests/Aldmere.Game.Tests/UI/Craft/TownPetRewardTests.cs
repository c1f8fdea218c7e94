namespace Aldmere.Tests;

/// <summary>The title of a town pet won by a tap, with and without pets left in town.</summary>
public sealed class TownPetRewardTests : PlayerStateTest
{
    public TownPetRewardTests() =>
        Fill(
            LanguageDataManager.Instance,
            new { id = 100009723, english = "Home!" },
            new { id = 100009749, english = "Next in " },
            new { id = 100001392, english = "{0}h {1}m {2}s" }
        );

    [Theory]
    [InlineData(2, 3725f, "Home!")]
    [InlineData(0, 3725f, "Home!\nNext in 1h 2m 5s")]
    [InlineData(0, -4f, "Home!\nNext in -")]
    public void TheTitleSaysWhenPetsComeBackOnceNoneIsLeft(int petsLeft, float seconds, string title) =>
        Assert.Equal(title, TownPetRewardEffect.TitleOf(petsLeft, seconds));
}

namespace Aldmere;

/// <summary>What a cutscene player shows.</summary>
public enum CutsceneType
{
    None = 0,
    Anim = 1,
    Talk = 2,
    RewardTalk = 3,
    TutorialTalk = 4,
    TutorialFocus = 5,
}

namespace Aldmere.Tools;

/// <summary>
/// The current character that a harness's preview stands in, as the login would have stored it: a swordsman, first
/// level unless the harness asks for another, with every tutorial behind him, so that no tutorial asks a server to
/// start.
/// </summary>
internal static class HarnessHero
{
    private const long HeroIndex = 1;
    private const int FirstLevel = 1;
    private const long EveryTutorial = -1;

    public static void Store(int level = FirstLevel, long exp = 0)
    {
        var record = new P_UserData
        {
            m_index = HeroIndex,
            m_templateID = eREQUIREMENT_CLASS.SWORDMAN,
            m_level = level,
            m_exp = exp,
        };
        VData.Instance.ActorMng.SetActor(record, new P_PozData(), isNetwork: false);
        VData.Instance.UserData.HeroIndex = HeroIndex;
        TutorialManager.Instance.TutorialIndex = EveryTutorial;
    }
}

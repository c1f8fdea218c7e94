namespace Aldmere;

/// <summary>
/// The message that a battlefield is decided: its look follows the player's side, its body shows after a moment, and
/// a little later the player leaves the battlefield for the war's map.
/// </summary>
public sealed class GuildWarsMapResultMsg : Behaviour
{
    private const float BodySeconds = 1;
    private const float LeaveSeconds = 2;

    [Bind]
    public GameObject? GoMainWnd;

    [Bind]
    public UICommonTab? TabResult;

    [Bind]
    public GameObject? GoEffect;

    public Routine? EffectRoutine { get; private set; }

    public void OnEnter()
    {
        GameUtility.SetActive(GoMainWnd, false);
        Init();
        EffectRoutine = StartRoutine(SetEffect());
    }

    /// <summary>The message's look: the attacking guild's, or the defending guild's.</summary>
    public void Init()
    {
        var room = VData.Instance.GuildWar.GuildWarRoomInfo;
        var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        TabResult?.SetEnable(room?.attack_guild_title.index == ownGuild);
    }

    public IEnumerator SetEffect()
    {
        yield return new WaitForSeconds(BodySeconds);
        GameUtility.SetActive(GoMainWnd, true);
        GoMainWnd?.GetComponentInChildren<GuildWarsMapResultManager>()?.RefeshList();
        yield return new WaitForSeconds(LeaveSeconds);
        GameUnitManager.LiveAvatar?.SetInput(false);
        NetworkManager.Instance.RequestGuildWarBattleFieldExit().WrapNetworkErrors();
    }

    protected override void OnDestroy()
    {
        StopRoutine(EffectRoutine);
        EffectRoutine = null;
        if (GoEffect != null)
            EngineObject.Destroy(GoEffect);

        base.OnDestroy();
    }
}

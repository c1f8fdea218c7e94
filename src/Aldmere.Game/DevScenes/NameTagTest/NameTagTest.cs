using System.Collections;

namespace Aldmere;

/// <summary>
/// A stand-alone scene for the name tags over a hero: each release of Home, in a battle scene, puts a swordsman of the
/// name, class and guild written on the scene in place of the one before, facing the camera. Nothing in the game opens
/// it.
/// </summary>
public class NameTagTest : MonoSingleton<NameTagTest>
{
    public string UserName { get; set; } = "";

    public eREQUIREMENT_CLASS RaceType { get; set; }

    public long GuildID { get; set; }

    public int GuildEmblemRankID { get; set; }

    public string GuildName { get; set; } = "";

    public int GuildGrade { get; set; }

    public string GuildGradeName { get; set; } = "";

    /// <summary>An actor made with the scene; the tag is drawn from the record that Home stores.</summary>
    public ActorData AcData { get; } = new();

    /// <summary>The hero on show, if any.</summary>
    public PlayerUnit? Player { get; private set; }

    /// <summary>The character index under which the hero is stored and made.</summary>
    public long HeroIndex { get; set; } = 132;

    protected override void Start() => StartRoutine(Open());

    /// <summary>A frame later, readies the game's data and its battle screen.</summary>
    private static IEnumerator Open()
    {
        yield return null;
        ApplicationManager.Instance.Init();
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(DungeonUI_Running));
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home) && GameMain.IsValid())
            PrintPlayer();
    }

    /// <summary>Stores the written character and makes its hero in place of the one before.</summary>
    public void PrintPlayer()
    {
        if (Player != null)
            GameUnitManager.Instance.Remove(Player);

        Player = null;
        var record = new P_UserData
        {
            m_index = HeroIndex,
            m_name = UserName,
            m_templateID = RaceType,
            m_shortGuildInfo = new CShortGuildInfo
            {
                m_guildID = GuildID,
                m_emblem_rank_id = GuildEmblemRankID,
                m_guildName = GuildName,
                m_guildGrade = GuildGrade,
                m_guildGradeName = GuildGradeName,
            },
        };
        var actors = VData.Instance.ActorMng;
        actors.SetActor(record, new P_PozData(), isNetwork: false);
        var look = ActorManager.GetAvatarActor(eREQUIREMENT_CLASS.SWORDMAN, isNetwork: false);
        if (look is null)
            return;

        Player = GameUnitManager.Instance.CreatePlayer(HeroIndex, look, false, false, GameUnitType.None);
        if (Player == null)
            return;

        // The game shows tags only in the town and the shared battles; the harness shows its hero's wherever it runs.
        NameTagManager.Instance.InHeroAnywhere(HeroIndex);
        if (Camera.Main is { } camera)
            Player.SetRotationToPos(camera.Transform.Position);
    }
}

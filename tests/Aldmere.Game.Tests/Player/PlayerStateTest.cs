namespace Aldmere.Tests;

/// <summary>
/// A base for tests of the player state: a fresh engine with a screen that records every UI event, and tables that
/// are emptied afterwards.
/// </summary>
public abstract class PlayerStateTest : SceneTest
{
    private readonly Tables tables = new();
    private readonly Listening screen;

    protected PlayerStateTest()
    {
        UIStateManager.Instance.SetNextState(typeof(Listening));
        Frames(2);
        screen = (Listening)UIStateManager.Instance.GetCurState()!;
        screen.Heard.Clear();
    }

    /// <summary>The UI events raised since the test began or since the last <see cref="Hear"/>.</summary>
    protected List<string> Heard => screen.Heard;

    protected static VData State => VData.Instance;

    /// <summary>Signs the account in with one swordsman of that level as its current hero, as joining the game does.</summary>
    protected static void SignInSwordsman(int account, int cid, int level)
    {
        State.Init();
        State.UserData.AccountIndex = account;
        PlayerPrefsManager.Initialize(account);
        var hero = new AldNet.CMyBattleHeroInfo(
            new CharacterInfoPacket
            {
                cid = cid,
                uid = account,
                class_id = eREQUIREMENT_CLASS.SWORDMAN,
                level = level,
            }
        );
        hero.SetAvatarInfo(isPlayTutorial: false);
    }

    public override void Dispose()
    {
        tables.Dispose();
        base.Dispose();
    }

    /// <summary>The events that an action raises.</summary>
    protected List<string> Hear(Action action)
    {
        screen.Heard.Clear();
        action();
        return [.. screen.Heard];
    }

    protected TTable Fill<TTable>(TTable table, params object[] rows)
        where TTable : ITableFormat => tables.FillRows(table, rows);

    /// <summary>Sets plain constants, given as pairs of a constant and its text.</summary>
    protected void Constants(params (BasisType Constant, DataUnit Unit, string Value)[] values) =>
        tables.LoadRows(
            BasisDataManager.Instance,
            [.. values.Select(value => new object[] { value.Constant.Key, value.Unit, value.Value })]
        );

    /// <summary>Sets detail values of constants, given as a constant, a sequence number and a text; a text that is
    /// no number is stored as a text.</summary>
    protected void Details(params (BasisType Constant, int Seq, string Value)[] values) =>
        tables.LoadRows(
            BasisDetailDataManager.Instance,
            [
                .. values.Select(value =>
                    new object[] { value.Constant.Key, value.Seq, UnitOf(value.Value), value.Value }
                ),
            ]
        );

    private static DataUnit UnitOf(string value) => int.TryParse(value, out _) ? DataUnit.Integer : DataUnit.String;

    private sealed class Tables : TableFixture
    {
        public TTable FillRows<TTable>(TTable table, object[] rows)
            where TTable : ITableFormat => Fill(table, rows);

        public TTable LoadRows<TTable>(TTable table, object[][] rows)
            where TTable : ITableFormat => Load(table, rows);
    }

    private sealed class Listening : UIState_Base
    {
        public List<string> Heard { get; } = [];

        public override void OnEvent(EventMessage msg) => Heard.Add(msg.Msg);
    }
}

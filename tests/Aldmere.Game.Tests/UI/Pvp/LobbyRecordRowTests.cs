using AldNet;
using AldNet.PvP;

namespace Aldmere.Tests;

/// <summary>A row of the lobby's last matches, as built: whom the match was against, and what kind of match it was.</summary>
public sealed class LobbyRecordRowTests : BuiltContent
{
    private const string Template = "Town/PvP/PvPLobbyPanel";
    private const int BotRow = 101;
    private const int BotName = 590000101;

    public LobbyRecordRowTests()
    {
        AddUIRoot();
        BotPlayerDataManager.Instance.LoadInEditor(new BotPlayerData { id = BotRow, name = BotName });
    }

    public static TheoryData<PvpPlayType, int, long, eREQUIREMENT_CLASS, int> Matches =>
        new()
        {
            // a ranked duel won and one lost against a person, and a friendly one won against a computer hero
            { PvpPlayType.PVP_1ON1, 1, 9, eREQUIREMENT_CLASS.THIEF, 55018 },
            { PvpPlayType.PVP_1ON1, 0, 9, eREQUIREMENT_CLASS.MAGICIAN, 55018 },
            { PvpPlayType.FRIENDLY, 1, -BotRow, eREQUIREMENT_CLASS.KNIGHT, 55020 },
        };

    [Theory]
    [MemberData(nameof(Matches))]
    public void ARowNamesTheFoeAndItsClass_WonOrLost_AndTellsTheKindOfMatchBeside(
        PvpPlayType type,
        int win,
        long foe,
        eREQUIREMENT_CLASS foeClass,
        int kindText
    )
    {
        var row = Row();
        var named = new RecordSimple
        {
            index = foe,
            name = "Rowan",
            requirement_class = foeClass,
        };

        row.Init(
            new RecordLast10
            {
                type = type,
                win = win,
                enemy_1 = named,
            }
        );

        var name = foe < 0 ? BotName.ToText() : "Rowan";
        var className = BasisType.ClassString.GetInt((int)foeClass).ToText();
        Assert.Equal((name, className), (row.LblName!.Text, row.LblJob!.Text));
        Assert.Equal(kindText.ToText(eSTRING_TYPE.UI), row.LblMatch!.Text);
    }

    private static PvPLobbyRecordListItem Row() =>
        ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponentInChildren<PvPLobbyRecordListItem>(includeInactive: true)!;
}

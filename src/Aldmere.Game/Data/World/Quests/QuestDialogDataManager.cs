namespace Aldmere;

/// <summary>Holds the lines of the dialogues by id.</summary>
public sealed class QuestDialogDataManager()
    : DataTable<QuestDialogDataManager, QuestDialogData>(ResourceType.QuestDialogDataDB, row => row.id)
{
    private const int ColumnsWithoutVoice = 11;

    protected override QuestDialogData ReadRow(object?[] cells) => base.ReadRow(Layout.Pad(cells, ColumnsWithoutVoice));
}

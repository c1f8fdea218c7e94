namespace Aldmere;

/// <summary>
/// The left side of the exhibition inventory: the stall's name, licence, chair and prop, its time and commission,
/// and the items it is to show. It starts from the items on display and saves an edit or opens a new stall.
/// </summary>
public sealed partial class ExhibitRegistFrame : StallRegistFrame
{
    private const int OpenText = 120030012;
    private const int SaveText = 100003111;

    protected override void AfterInit() => Refresh();

    protected override void LabelOpenButton(bool isNewOpen) =>
        btnOpen?.SetLabelText((isNewOpen ? OpenText : SaveText).ToText());
}

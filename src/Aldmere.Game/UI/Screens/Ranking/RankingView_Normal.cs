namespace Aldmere;

/// <summary>
/// The board view of a plain tab: its title and description, its footer lines, and a help panel opened by the button
/// just after the printed title.
/// </summary>
public sealed class RankingView_Normal : RankingView
{
    private const float HelpButtonGap = 5;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public List<Label>? lblFooters;

    [Bind]
    public Grid? gridFooter;

    [Bind]
    public GameObject? btnHelp;

    [Bind]
    public GameObject? goHelpPanel;

    [Bind]
    public List<Label>? lblHelps;

    [Bind]
    public Grid? gridHelp;

    public override void InitInfo()
    {
        if (typeData is not { } row)
            return;

        LblTitle?.Text = row.rank_title.ToText(eSTRING_TYPE.UI);
        LblDesc?.Text = row.rank_infos.FirstOrDefault().ToText(eSTRING_TYPE.UI);
        ShowLines(lblFooters, row.rank_infos_bottom);
        gridFooter?.Reposition();
        PlaceHelpButton();
        GameUtility.SetActive(goHelpPanel, false);
        ShowLines(lblHelps, [.. row.rank_infos.Skip(1)]);
        GameUtility.SetActive(gridHelp, true);
        gridHelp?.Reposition();
    }

    public void OpenDescPanel()
    {
        GameUtility.SetActive(goHelpPanel, true);
        gridHelp?.Reposition();
    }

    public void CloseDescPanel() => GameUtility.SetActive(goHelpPanel, false);

    private void PlaceHelpButton() => PlaceHelpButton(btnHelp, LblTitle);

    /// <summary>Puts the rules button just right of the title as it is printed.</summary>
    internal static void PlaceHelpButton(GameObject? btnHelp, Label? LblTitle)
    {
        if (btnHelp == null || LblTitle == null)
            return;

        var title = LblTitle.Transform.LocalPosition;
        var buttonHalf = (btnHelp.GetComponent<Widget>()?.Width ?? 0) / 2f;
        var x = title.X + LblTitle.PrintedSize.X + HelpButtonGap + buttonHalf;
        btnHelp.Transform.LocalPosition = new Vector3(x, btnHelp.Transform.LocalPosition.Y, 0);
    }

    // Line i shows text i of the list, and hides past its end.
    internal static void ShowLines(List<Label>? labels, List<int> textIds)
    {
        var lines = labels ?? [];
        for (var i = 0; i < lines.Count; i++)
        {
            var isShown = i < textIds.Count;
            GameUtility.SetActive(lines[i], isShown);
            if (isShown)
                lines[i].Text = textIds[i].ToText(eSTRING_TYPE.UI);
        }
    }
}

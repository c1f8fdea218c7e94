/*
 * Clones one template button for each entry of the dictionary into a grid. Awake hides the
 * template, so Init has to switch each clone on.
 */
namespace Aldmere;

/// <summary>A button for each server of the development network's list.</summary>
public sealed class LocalServerSelectPopup : Behaviour
{
    [Bind]
    public Grid? BtnGrid;

    [Bind]
    public LocalServerSelectBtn? SelectBtn;

    public void Init(IReadOnlyDictionary<string, LocalServerData> servers)
    {
        if (BtnGrid == null || SelectBtn == null)
            return;

        foreach (var (key, server) in servers)
        {
            var button = Instantiate(SelectBtn, BtnGrid.Transform);
            button.GameObject.SetActive(true);
            button.Init(key, server);
        }

        // Runs after the loop, so that one layout pass places all the new buttons.
        BtnGrid.Reposition();
    }

    protected override void Awake() => GameUtility.SetActive(SelectBtn, false);
}

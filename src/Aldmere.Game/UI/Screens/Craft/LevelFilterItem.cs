/*
 * Draws one entry of the level filter and passes its click on. Init stores the type and position
 * and picks the arrow from the type, then Draw takes the colours, background and collider state
 * from the position. OnClickItem later reads the stored pair to choose between opening the box and
 * reporting the type. Awake has to run before Init, since Draw skips a collider not yet found.
 */
namespace Aldmere;

/// <summary>The level filter's button, and each row of its drop box, drawn by where it stands.</summary>
public sealed class LevelFilterItem : Behaviour
{
    public enum Position
    {
        None = 0,
        First = 1,
        Selected = 2,
        Other = 3,
        Button = 4,
    }

    [Bind]
    public Label? label;

    [Bind]
    public Sprite? arrow;

    [Bind]
    public GameObject selectedBg = null!;

    [Bind]
    public WidgetAligner? aligner;

    public ItemCraftFilterUI.LevelFilterType Type = ItemCraftFilterUI.LevelFilterType.None;

    /// <summary>The bar that a drop box row answers to.</summary>
    public ItemCraftFilterUI? Owner;

    private Position pos;

    public Position Pos => pos;

    private Collider? collision;

    protected override void Awake()
    {
        base.Awake();
        collision = GetComponent<Collider>();
    }

    public void Init(ItemCraftFilterUI.LevelFilterType type, string text, Position position)
    {
        // Stored ahead of the null check, so a click still reports the right type when the label
        // or arrow is unbound.
        Type = type;
        pos = position;
        if (label is null || arrow is null)
            return;

        label.Text = text;
        switch (type)
        {
            case ItemCraftFilterUI.LevelFilterType.Below:
                arrow.GameObject.SetActive(true);
                arrow.SpriteName = "arrow_005_a";
                break;
            case ItemCraftFilterUI.LevelFilterType.Above:
                arrow.GameObject.SetActive(true);
                arrow.SpriteName = "arrow_005_b";
                break;
            // These two types show no arrow; None matches no case and leaves the arrow as it was.
            case ItemCraftFilterUI.LevelFilterType.All or ItemCraftFilterUI.LevelFilterType.Range:
                arrow.GameObject.SetActive(false);
                break;
        }

        Draw(position);
        aligner?.AlignWidgets();
    }

    /// <summary>A drop box row tells its bar; the button opens the box.</summary>
    public void OnClickItem()
    {
        if (pos == Position.Button)
            GetComponentInParent<ItemCraftFilterUI>()?.ActivateLevelFilterDropBox();
        else
            (Owner ?? GetComponentInParent<ItemCraftFilterUI>())?.OnClickLevelFilterItem(Type);
    }

    private void Draw(Position position)
    {
        if (position is not (Position.First or Position.Selected or Position.Other or Position.Button))
            return;

        var color = position switch
        {
            Position.Selected => eUICOLOR.NormalText,
            Position.Other => eUICOLOR.InactiveText,
            _ => eUICOLOR.EmphasizeBlueText,
        };
        // Draw relies on Init having returned already when the label or arrow is null; a new
        // caller must check that too.
        label!.Color = GameUtility.GetColor(color);
        arrow!.Color = GameUtility.GetColor(color);
        if (position != Position.Button)
            selectedBg.SetActive(position == Position.Selected);

        // A First row takes no clicks. The collider is switched on again for the other positions,
        // so a row can be given a new position by a later Init.
        collision?.Enabled = position != Position.First;
    }
}

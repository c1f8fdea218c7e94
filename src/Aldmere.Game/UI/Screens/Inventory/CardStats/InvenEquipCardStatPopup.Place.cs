namespace Aldmere;

/// <summary>The panel's height for what it shows, and its place beside the piece that it describes.</summary>
public readonly record struct PanelSizes(int Height, int PatternHeight)
{
    public const int Width = 306;
    public const int PatternWidth = 281;
    private const int RowHeight = 112;
    private const int RowsMargin = 72;
    private const int PatternRowsMargin = 26;

    /// <summary>Three sockets without a set.</summary>
    public static readonly PanelSizes Plain = new(408, 362);

    /// <summary>Three sockets and the set block below them.</summary>
    public static readonly PanelSizes WithSet = new(574, 511);

    public static PanelSizes RowsOnly(int rows) =>
        new((RowHeight * rows) + RowsMargin, (RowHeight * rows) + PatternRowsMargin);
}

public sealed partial class InvenEquipCardStatPopup
{
    /// <summary>The room between the panel and the view that it stands beside.</summary>
    private const float Gap = 12f;

    /// <summary>The worn piece's frame, whose top the panel's top keeps level with.</summary>
    public UIRect? Beside { get; set; }

    /// <summary>The view of the pieces: the panel stands beyond its right edge and within its height.</summary>
    public UIRect? Host { get; set; }

    /// <summary>Makes the panel under a view, hidden until it is shown.</summary>
    public static InvenEquipCardStatPopup? Create(Transform parent)
    {
        var made = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template, false, true);
        GameUtility.SetInstancingObject(made, parent, isSameParentLayer: true);
        made?.SetActive(false);
        return made?.GetComponent<InvenEquipCardStatPopup>();
    }

    /// <summary>Shows the piece's sockets beside its frame, or hides the panel when they cannot be shown.</summary>
    public void ShowBeside(
        UIRect frame,
        UIRect host,
        eEQUIP_SLOT slot,
        ItemCard?[] cards,
        ItemSlot? item,
        AldNet.CHeroInfo? hero
    )
    {
        Beside = frame;
        Host = host;
        GameObject.SetActive(true);
        if (!Init(slot, cards, item, hero))
            GameObject.SetActive(false);
    }

    public void Hide() => GameObject.SetActive(false);

    private void SetSizes(PanelSizes sizes)
    {
        if (SprBg is null)
            return;

        SprBg.SetDimensions(PanelSizes.Width, sizes.Height);
        if (SprPatten is null)
            return;

        SprPatten.SetDimensions(PanelSizes.PatternWidth, sizes.PatternHeight);
        var top = SprBg.Transform.LocalPosition.Y;
        var pattern = SprPatten.Transform.LocalPosition;
        SprPatten.Transform.LocalPosition = pattern with { Y = top - ((sizes.Height - sizes.PatternHeight) / 2f) };
    }

    /// <summary>
    /// Puts the panel beside the view of the pieces, on the side of the screen that has room, level with the piece's
    /// frame, and lifts it as far as its height needs to end above the view's bottom.
    /// </summary>
    public void SetPosition(eEQUIP_SLOT slot, int cardCount, bool isSetPopup)
    {
        if (Beside is null || Host is null)
            return;

        var scale = Transform.LossyScale.Y;
        var height = (SprBg?.Height ?? 0) * scale;
        var width = PanelSizes.Width * scale;
        var hostCorners = Host.WorldCorners;
        var (left, bottom, top, right) = (hostCorners[0].X, hostCorners[0].Y, hostCorners[1].Y, hostCorners[2].X);
        var middle = Host.Root?.Transform.Position.X ?? 0f;
        var isOnRight = (left + right) / 2f < middle;
        var x = isOnRight ? right + (Gap * scale) : left - (Gap * scale) - width;
        var y = Math.Min(top, Math.Max(Beside.WorldCorners[1].Y, bottom + height));
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
        PointAt(isOnRight);
    }

    /// <summary>The pointer stands on the panel's edge that faces the pieces.</summary>
    private void PointAt(bool isOnRight)
    {
        if (SprArrow is null)
            return;

        var place = SprArrow.Transform.LocalPosition;
        var edge = Math.Abs(place.X);
        SprArrow.Transform.LocalPosition = place with { X = isOnRight ? -edge : PanelSizes.Width + edge };
        SprArrow.SpriteName = isOnRight ? "icon_left" : "icon_right";
    }
}

/*
 * Scrolls the map texture under the hero in Update, then gives out or takes back icons in
 * LateUpdate, so the range test reads the texture position already set for that frame. Icons move
 * between PlayingIcons and the ReleaseIcons queue, and an element holds its own through SprIcon.
 * The elements come from AddElement and leave through RemoveElement, which also hands back the
 * icon.
 */
namespace Aldmere;

// The map follows the hero every frame; after it, each tracked thing in range gets an icon from a small fixed stock.
public sealed partial class MinimapManager
{
    private const string IconName = "MinimapIcon";

    /// <summary>Where a world place lies on the map texture; height does not count.</summary>
    public Vector3 GetIconPosition(Transform? trans) =>
        trans == null
            ? Vector3.Zero
            : new Vector3(
                (trans.Position.X - MapCenter.X) * RatioSize.X,
                (trans.Position.Z - MapCenter.Z) * RatioSize.Y,
                0
            );

    public bool IsInMinimap(Transform? trans)
    {
        if (trans == null || PanelMask == null || TexMap == null)
            return false;

        // The texture lies at minus the hero's map position, so the sum is the offset from the
        // hero: a place at 30 with the hero at 20 gives 10. A clip width of 200 sets the limit at
        // 130, edge included.
        var onScreen = GetIconPosition(trans) + TexMap.Transform.LocalPosition;
        return onScreen.Length() <= LIMIT_RADIUS_ICON_IN_MINIMAP * PanelMask.ClipSize.X;
    }

    protected override void Update() => SetMapTexturePos();

    protected override void LateUpdate() => SetElementIcon();

    public void SetMapTexturePos()
    {
        if (TexMap == null || !GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar.OrNull() is not { } hero)
            return;

        TexMap.Transform.LocalPosition = -GetIconPosition(hero.Transform);
    }

    public void SetElementIcon()
    {
        if (elemDict is null)
            return;

        foreach (var element in elemDict.Values)
        {
            // An element whose place is gone loses only its icon here; it stays in the dictionary
            // until RemoveElement takes it out.
            if (element.Trans == null)
            {
                ReleaseIcon(element);
                continue;
            }

            var inRange = IsInMinimap(element.Trans);
            if (inRange && element.SprIcon == null)
                GiveIcon(element);
            else if (inRange)
                element.SprIcon!.Transform.LocalPosition = GetIconPosition(element.Trans);
            else if (element.SprIcon != null)
                ReleaseIcon(element);
        }
    }

    /// <summary>
    /// Hides and queues the sprite for reuse instead of destroying it. Clearing SprIcon matters, as
    /// the next taker of the sprite would otherwise share it with this element.
    /// </summary>
    public void ReleaseIcon(MinimapElement element)
    {
        if (element.SprIcon is not { } icon)
            return;

        ReleaseIcons.Enqueue(icon);
        PlayingIcons.Remove(icon);
        icon.GameObject.SetActive(false);
        element.SprIcon = null;
    }

    /// <summary>
    /// Takes a queued icon first and makes one only when the queue is empty and fewer than
    /// MaxIconCnt are playing. With a limit of 5, a sixth element in range stays without an icon
    /// and asks again next frame.
    /// </summary>
    private void GiveIcon(MinimapElement element)
    {
        Sprite? icon = null;
        if (ReleaseIcons.TryDequeue(out var free))
        {
            icon = free;
            if (!PlayingIcons.Contains(icon))
                PlayingIcons.Add(icon);
        }
        else if (PlayingIcons.Count < MaxIconCnt && MakeIconSprite() is { } made)
        {
            icon = made;
            PlayingIcons.Add(icon);
        }

        if (icon == null)
            return;

        SetIconSprite(icon, element.ElemType);
        icon.GameObject.SetActive(true);
        element.SprIcon = icon;
    }

    private Sprite? MakeIconSprite()
    {
        if (TexMap == null || AvatarArrow == null)
            return null;

        var holder = new GameObject(IconName, IconParent) { Layer = TexMap.GameObject.Layer };
        holder.Transform.LocalRotation = Quaternion.Identity;
        holder.Transform.LocalScale = Vector3.One;
        var icon = holder.AddComponent<Sprite>();
        icon.Atlas = AvatarArrow.Atlas;
        // One above the map's depth, so that the texture does not cover the icon.
        icon.Depth = TexMap.Depth + 1;
        return icon;
    }
}

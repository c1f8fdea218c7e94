/*
 * Builds the radar once in a gathering battle and passes it the changes in what it marks.
 * InitMinimap makes the radar under MinimapParent and then asks for its picture, which reaches
 * SetMinimapImage either as the load's return value or through its callback. The element methods
 * forward straight to Minimap, so InitMinimap has to succeed first: until then their calls do
 * nothing and are not kept for later.
 */
namespace Aldmere;

// The radar and the hot time of the gathering field, and what the field's data tells them as things come and go.
public sealed partial class GameUIManager
{
    public const string MinimapTemplate = "Dungeon/Minimap/MinimapRadar";
    private const string MinimapImage = "ContentMap/minimap_001.png";
    private const float MinimapImageAngle = 45;
    private const int MinimapImageWidth = 659;
    private const int MinimapImageHeight = 592;
    private const int MinimapFieldWidth = 150;
    private const int MinimapFieldHeight = 120;
    private const int MinimapMostIcons = 30;

    /// <summary>The world point that the middle of the radar's picture shows.</summary>
    public static readonly Vector3 MinimapCentre = new(-7.81f, 0, 57.48f);

    public MinimapManager? Minimap { get; private set; }

    public void InitMinimap()
    {
        if (!Is(DungeonType.Collect) || MinimapParent == null)
            return;

        MinimapParent.GameObject.SetActive(true);
        // A later call keeps the radar already made and only loads and applies the picture again.
        if (Minimap == null)
        {
            var radar = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, MinimapTemplate);
            GameUtility.SetInstancingObject(radar, MinimapParent);
            Minimap = radar?.GetComponent<MinimapManager>();
        }

        if (Minimap == null)
            return;

        // A null result is not treated as a failure here, since the callback can still deliver the
        // picture.
        var image = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            MinimapImage,
            loadCallBack: SetMinimapImage
        );
        if (image != null)
            SetMinimapImage(image);
    }

    /// <summary>The gathering field's hot-time badge, which shows and hides itself.</summary>
    public void UpdateCollectHotTime() =>
        go_CollectHotTime.OrNull()?.GetComponent<ChallengMapHotTime>()?.UpdateCollectHotTime();

    /// <summary>
    /// A null transform is dropped as well, so the radar is only given elements that have a place
    /// to follow.
    /// </summary>
    public void AddMinimapElement(string id, MinimapElementType type, Transform? trans)
    {
        if (Minimap != null && trans != null)
            Minimap.AddElement(id, type, trans);
    }

    public void RemoveMinimapElement(string id, MinimapElementType type) => Minimap.OrNull()?.RemoveElement(id, type);

    public void ChangeMinimapTeam(string id, bool isAlly) => Minimap.OrNull()?.ChangeTeam(id, isAlly);

    public void RemoveAllMinimapElementByType(MinimapElementType type) =>
        Minimap.OrNull()?.RemoveAllElementByType(type);

    private void SetMinimapImage(Texture2D? image)
    {
        // The callback brings its own picture, possibly null, so both it and the radar are checked
        // again before Init.
        if (image == null || Minimap == null)
            return;

        Minimap.Init(
            image,
            MinimapCentre,
            MinimapImageAngle,
            MinimapImageWidth,
            MinimapImageHeight,
            MinimapFieldWidth,
            MinimapFieldHeight,
            MinimapMostIcons
        );
    }
}

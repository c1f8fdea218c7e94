using System.Globalization;

namespace Aldmere;

/// <summary>
/// Photo mode's controls: a slider between the town camera's far and near places, a button that saves the screen
/// as a numbered picture in the game's own folder, with a flash, and a panel that shows the picture saved.
/// </summary>
public sealed class ScreenShotManager : MonoSingleton<ScreenShotManager>
{
    /// <summary>The folder below the game's data folder that the pictures go to.</summary>
    public const string FolderFormat = "{0}/ScreenShot";

    /// <summary>A picture's file: the folder and its number of at least two digits.</summary>
    public const string FileFormat = "{0}/ScreenShot_{1}.png";

    private const string FilePrefix = "ScreenShot_";
    private const string NumberFormat = "D2";
    private const float MiddleSlider = 0.45f;

    private static readonly Vector3 FarPosition = new(8.5f, 7.5f, -8.5f);
    private static readonly Vector3 ZoomReach = new(-4.5f, -3.5f, 4.5f);

    [Bind]
    public GameObject? ScreenShotMode;

    [Bind]
    public GameObject? ScreenShotResult;

    [Bind]
    public Slider? ScrollBar;

    [Bind]
    public GameObject? GoEmoticonPopup;

    [Bind]
    public TweenAlpha? TAFlash;

    [Bind]
    public Picture? tex_ScreenShot;

    public TargetCamera? MainCamera { get; private set; }

    /// <summary>The path of the last picture taken.</summary>
    public string filePath { get; private set; } = "";

    public static string Folder =>
        string.Format(CultureInfo.InvariantCulture, FolderFormat, Application.PersistentDataPath);

    public void Init()
    {
        ScreenShotState.ShowTownInterface(false);
        MainCamera = Camera.Main?.GetComponent<TargetCamera>();
        if (ScrollBar is not null && SliderOf(ApplicationManager.Instance.LocalInfo.TownCameraFov) is { } value)
            ScrollBar.Value = value;

        EmotionManager.Instance.ChangePopup(GoEmoticonPopup);
    }

    /// <summary>Where the slider stands for a stored town camera distance; none for a distance it does not know.</summary>
    public static float? SliderOf(int townCameraDistance) =>
        townCameraDistance switch
        {
            0 => 0f,
            1 => MiddleSlider,
            2 => 1f,
            _ => null,
        };

    /// <summary>The camera's place for a slider value: far at 0, near at 1.</summary>
    public static Vector3 CameraPositionOf(float slider) => FarPosition + (ZoomReach * slider);

    public void OnDragButton()
    {
        if (MainCamera is not null && ScrollBar is not null)
            MainCamera.CameraPosition = CameraPositionOf(ScrollBar.Value);
    }

    public void OnClickScreenShot() => ScreenShotCapture();

    /// <summary>Puts the controls away and saves the next frame under a number above every one in the folder.</summary>
    public void ScreenShotCapture()
    {
        GameUtility.SetActive(ScreenShotMode, false);
        var folder = Folder;
        Directory.CreateDirectory(folder);
        var number = NextNumber(Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).OfType<string>());
        filePath = string.Format(
            CultureInfo.InvariantCulture,
            FileFormat,
            folder,
            number.ToString(NumberFormat, CultureInfo.InvariantCulture)
        );
        StartRoutine(ScreenShotSave());
    }

    /// <summary>Above every number that the names hold, taken in the order they come; names without one are skipped.</summary>
    public static int NextNumber(IEnumerable<string> names)
    {
        var next = 0;
        foreach (var name in names)
        {
            var rest = name.Replace(FilePrefix, "", StringComparison.Ordinal);
            if (int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                next = Math.Max(next, number) + 1;
        }

        return next;
    }

    /// <summary>Once the frame is drawn, writes the screen as a PNG and flashes, then shows the picture.</summary>
    public IEnumerator ScreenShotSave()
    {
        yield return new WaitForEndOfFrame();
        if (ScreenCapture.ReadPng() is { } png)
            File.WriteAllBytes(filePath, png);

        if (TAFlash is { } flash)
        {
            flash.ResetToBeginning();
            flash.PlayForward();
            yield return new WaitForSecondsRealtime(flash.Duration);
        }

        OpenScreenShotResult();
    }

    /// <summary>Shows the picture saved last, or none when its file is missing or empty.</summary>
    public void OpenScreenShotResult()
    {
        GameUtility.SetActive(ScreenShotResult, true);
        tex_ScreenShot?.Texture = PictureAt(filePath);
    }

    /// <summary>The picture of a file; none before any capture, or for a file missing, empty or damaged.</summary>
    public static Texture2D? PictureAt(string path)
    {
        if (path.Length == 0)
            return null;

        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
            return null;

        try
        {
            return Texture2D.Decode(File.ReadAllBytes(file.FullName), file.Name);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The share button: the picture stays in the folder, and photo mode closes.</summary>
    public void OnClickShare() => UIStateManager.SendEventMessage("ClosePopup");

    /// <summary>From the picture back to the camera controls.</summary>
    public void OnClickBackToMode()
    {
        GameUtility.SetActive(ScreenShotResult, false);
        GameUtility.SetActive(ScreenShotMode, true);
    }
}

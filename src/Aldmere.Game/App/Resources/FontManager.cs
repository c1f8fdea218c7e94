namespace Aldmere;

/// <summary>Keeps the interface's fonts. A font that cannot be loaded gives the system's, so text always has one.</summary>
public static class FontManager
{
    public const string DEFAULT_FONT_NAME = "LocalResource/Font/NotoSansKR-Bold";

    /// <summary>A font of the font category that stands in for the toolkit's own; this build names none.</summary>
    public const string DEFAULT_UI_FONT_NAME = "";

    private static readonly Dictionary<string, Font> mFontCache = [];

    private static Font? LoadedDefaultUIFont;

    public static Font? SystemFont { get; private set; }

    public static Font? DefaultUIFont => LoadedDefaultUIFont;

    public static void Init()
    {
        SystemFont ??= Font.Default;
        if (LoadedDefaultUIFont == null && DEFAULT_UI_FONT_NAME.Length > 0)
            LoadedDefaultUIFont = ResManager.Load<Font>(
                eResourcePathCategoryTypes.Font,
                DEFAULT_UI_FONT_NAME,
                isLocalLoad: true
            );
    }

    public static void Clear()
    {
        LoadedDefaultUIFont = null;
        foreach (var (path, font) in mFontCache)
            CategorisedPath.Split(GetCategory(path), path).Unload(font, isUnloadAllLoadedObjects: true);

        mFontCache.Clear();
    }

    public static Font GetFont(string? path, Action<Font?>? loadCallBack = null) =>
        LoadFont(string.IsNullOrEmpty(path) ? DEFAULT_FONT_NAME : path, loadCallBack);

    /// <summary>The font, or the system's while it is missing or still on its way to the callback.</summary>
    public static Font LoadFont(string path, Action<Font?>? loadCallBack = null)
    {
        var location = CategorisedPath.Split(GetCategory(path), path);
        if (mFontCache.TryGetValue(path, out var cached))
        {
            location.AddBundleUser();
            return cached;
        }

        var font = ResManager.Load<Font>(
            location.Category,
            location.Inner,
            isPrintError: false,
            loadCallBack: DeliverLater
        );
        return font != null ? mFontCache[path] = font : SystemFont ?? Font.Default;

        void DeliverLater(Font? late)
        {
            if (late != null)
                mFontCache.TryAdd(path, late);

            loadCallBack?.Invoke(late);
        }
    }

    public static string GetCategory(string? path) =>
        string.IsNullOrEmpty(path) ? nameof(eResourcePathCategoryTypes.Font) : path.Split('/')[0];

    public static string GetPath(string category, string path) => path.Replace($"{category}/", "");
}

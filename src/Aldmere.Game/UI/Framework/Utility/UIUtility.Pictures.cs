namespace Aldmere;

// Pictures of the image category put on a widget, now or when they arrive.
public static partial class UIUtility
{
    /// <summary>
    /// Puts a picture on a widget when it loads, and tells whether it is there at once. A picture that arrives later
    /// is put on then, and <paramref name="arrived"/> hears of it either way.
    /// </summary>
    public static bool LoadPicture(Picture? picture, string path, Action<Texture2D?>? arrived = null)
    {
        if (picture == null)
            return false;

        void Apply(Texture2D? texture)
        {
            if (texture != null && picture != null)
                picture.Texture = texture;

            arrived?.Invoke(texture);
        }

        var now = ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, path, loadCallBack: Apply);
        if (now == null)
            return false;

        Apply(now);
        return true;
    }
}

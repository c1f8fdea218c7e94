namespace Aldmere.Widgets;

/// <summary>A widget that shows a texture of its own. Without one it draws nothing.</summary>
public class Picture : ImageWidget
{
    /// <summary>Loads a texture by its path and hands it to the callback, at once or when it has arrived.</summary>
    public static Action<string, Action<Texture2D?>> Loader { get; set; } =
        (path, deliver) => deliver(Assets.Load<Texture2D>(path));

    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The path of the texture. Setting another clears the picture until the new one has loaded.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string TexturePath
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;

            field = value ?? "";
            Texture = null;
            if (field.Length > 0)
                RequestTexture(field);
        }
    } = "";

    /// <summary>The part of the texture that is shown, in fractions from its bottom left.</summary>
    public Rect UvRect
    {
        get;
        set => Change(ref field, value);
    } = new(0f, 0f, 1f, 1f);

    /// <summary>Left, bottom, right and top: the edges that slicing leaves unstretched, in texels.</summary>
    public Vector4 SliceBorder
    {
        get;
        set => Change(ref field, value);
    }

    protected override ImageSource Source =>
        Texture == null
            ? default
            : new ImageSource(
                Texture,
                new Box(UvRect.Min, UvRect.Max),
                Vector2.Abs(new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height)),
                SliceBorder
            );

    private void RequestTexture(string path) =>
        Loader(
            path,
            texture =>
            {
                if (TexturePath == path)
                    Texture = texture;
            }
        );
}

namespace Aldmere.Widgets;

/// <summary>A widget that shows a named picture of an atlas. With an empty name it draws nothing.</summary>
public class Sprite : ImageWidget
{
    private ImageSource source;
    private bool isResolved;
    private bool awaitsAtlas;

    public Atlas? Atlas
    {
        get;
        set
        {
            awaitsAtlas = false;
            Change(ref field, value);
            isResolved = false;
        }
    }

    /// <summary>
    /// The path of the atlas. Setting another drops the atlas and takes the new one when it has loaded.
    /// </summary>
    public string AtlasName
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Atlas = null;
            awaitsAtlas = !string.IsNullOrEmpty(value);
            if (awaitsAtlas)
                RequestAtlas(value);
        }
    } = "";

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string SpriteName
    {
        get;
        set => isResolved &= !Change(ref field, value ?? "");
    } = "";

    /// <summary>Whether an atlas has a picture of the sprite's name.</summary>
    public bool IsValid => Source.Texture is not null;

    protected override ImageSource Source
    {
        get
        {
            if (!isResolved)
                Resolve();

            return source;
        }
    }

    /// <summary>The atlas that holds a picture: the sprite's own if it can, else whichever does.</summary>
    public Atlas? AtlasOf(string spriteName) =>
        Atlas?.GetSprite(spriteName) is null ? Atlas.Finder?.Invoke(spriteName) : Atlas;

    private static ImageSource Describe(Texture2D texture, AtlasSprite sprite, float pixelSize)
    {
        var texels = new Vector2(texture.Width, texture.Height);
        var bottomLeft = new Vector2(sprite.X, texture.Height - sprite.Y - sprite.Height);
        var topRight = new Vector2(sprite.X + sprite.Width, texture.Height - sprite.Y);
        return new ImageSource(
            texture,
            new Box(bottomLeft / texels, topRight / texels),
            new Vector2(sprite.Width, sprite.Height) * pixelSize,
            new Vector4(sprite.Left, sprite.Bottom, sprite.Right, sprite.Top) * pixelSize
        );
    }

    private void RequestAtlas(string path) =>
        Atlas.Loader(
            path,
            atlas =>
            {
                if (AtlasName == path)
                    Atlas = atlas;
            }
        );

    private void Resolve()
    {
        isResolved = true;
        source = default;
        MarkAsChanged();
        if (SpriteName.Length == 0 || awaitsAtlas)
            return;

        if (AtlasOf(SpriteName) is { Texture: { } texture } atlas && atlas.GetSprite(SpriteName) is { } sprite)
            source = Describe(texture, sprite, atlas.PixelSize);
        else
            Faults.Report(FaultKind.MissingSprite, SpriteName);
    }
}

namespace Aldmere.Tests.UI.Ranking;

/// <summary>The class portraits as built, which ranking rows, team slots and friends' cards show for each hero.</summary>
public sealed class ClassPortraitTests : BuiltContent
{
    /// <summary>Where the class's weapon badge sits, in the portrait's lower right corner, as a share of its side.</summary>
    private const float BadgeCorner = 0.55f;

    /// <summary>Heroes of two classes look two ways, and not only by the weapon on the badge.</summary>
    [Fact]
    public void EveryClassHasAHeroOfItsOwnLook()
    {
        var classes = Enum.GetValues<eREQUIREMENT_CLASS>()
            .Where(cls => IconTextureManager.GetProfileTextureName(cls) != "")
            .ToList();
        Assert.Equal(20, classes.Count);

        var looks = classes.Select(cls => LookOf(Portrait(cls))).ToList();

        Assert.Equal(classes.Count, looks.Distinct().Count());
    }

    private static Texture2D Portrait(eREQUIREMENT_CLASS cls)
    {
        var name = IconTextureManager.GetProfileTextureName(cls);
        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, name);
        Assert.True(texture is not null, $"no portrait for {cls}");
        return texture;
    }

    /// <summary>The portrait's pixels outside the badge's corner, in one string.</summary>
    private static string LookOf(Texture2D portrait)
    {
        using var lease = portrait.LeasePixels();
        var pixels = lease.Pixels;
        var corner = (int)(portrait.Width * BadgeCorner);
        var look = new System.Text.StringBuilder();
        for (var index = 0; index < pixels.Length; index++)
        {
            var (x, y) = (index % portrait.Width, index / portrait.Width);
            if (x >= corner && (y >= corner || portrait.Height - 1 - y >= corner))
                continue;

            var pixel = pixels[index];
            look.Append(pixel.R).Append(',').Append(pixel.G).Append(',').Append(pixel.B).Append(',').Append(pixel.A);
        }

        return look.ToString();
    }
}

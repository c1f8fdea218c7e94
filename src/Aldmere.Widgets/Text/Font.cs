namespace Aldmere.Widgets;

/// <summary>A font family of the system. Characters that it lacks come from other installed fonts.</summary>
public sealed class Font : EngineObject
{
    public const string DefaultFamily = "Noto Sans";

    public Font(string family, bool isBold = false)
    {
        Name = family;
        IsBold = isBold;
    }

    public static Font Default { get; } = new(DefaultFamily);

    /// <summary>Whether its text is bold whatever the label says.</summary>
    public bool IsBold { get; }

    /// <summary>The font of a family name, as a template gives it.</summary>
    public static Font Parse(string family) => new(family);
}

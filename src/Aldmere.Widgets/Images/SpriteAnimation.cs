/*
 * Advances a fractional frame position by unscaled time and writes the name at its whole part into
 * the object's Sprite. The names come from the atlas that holds the sprite's current picture; they
 * are looked up on first need and kept, even when empty, until NamePrefix is set.
 */
namespace Aldmere.Widgets;

/// <summary>
/// Shows, on the sprite of its object, the pictures whose names share a prefix, in the order of their names.
/// </summary>
public class SpriteAnimation : Behaviour
{
    private string[]? frames;
    private float position;

    public int FramesPerSecond { get; set; } = 12;

    public string NamePrefix
    {
        get;
        set
        {
            field = value;
            frames = null;
        }
    } = "";

    public bool Loop { get; set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public int FrameCount => Frames.Length;

    private string[] Frames => frames ??= FindFrames();

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Plays from the first frame.</summary>
    public void ResetToBeginning()
    {
        IsPlaying = true;
        Show(0f);
    }

    protected override void Update()
    {
        if (!IsPlaying || FrameCount == 0)
            return;

        float next = position + (Time.UnscaledDeltaTime * FramesPerSecond);
        // With 10 frames, a position that reaches 10.7 goes on at 0.7 when looping; otherwise
        // playing stops on frame 9.
        IsPlaying = Loop || next < FrameCount;
        Show(IsPlaying ? next % FrameCount : FrameCount - 1);
    }

    private void Show(float frame)
    {
        position = frame;
        if (FrameCount > 0)
            GetComponent<Sprite>()?.SpriteName = Frames[(int)frame];
    }

    private string[] FindFrames()
    {
        Sprite? sprite = GetComponent<Sprite>();
        // When no atlas has the current picture, the sprite's own atlas is searched; without
        // either the list is empty.
        List<AtlasSprite> pictures = (sprite?.AtlasOf(sprite.SpriteName) ?? sprite?.Atlas)?.Sprites ?? [];
        return
        [
            .. pictures
                .Select(picture => picture.Name)
                .Where(name => name.StartsWith(NamePrefix, StringComparison.Ordinal))
                .OrderBy(name => name.Length)
                .ThenBy(name => name, StringComparer.Ordinal),
        ];
    }
}

/*
 * Takes the bounds that the base class holds for the focused objects, and fits the panel's clip
 * rectangle and shape mask around them.
 */
namespace Aldmere;

/// <summary>The dim cover over the screen, with an opening of a shape around the focused widgets.</summary>
public class TutorialFocusProtector : BaseTutorialFocus
{
    private const float OpeningScale = 1.1f;

    [Bind]
    public Panel? Panel;

    [Bind]
    public Texture2D? TextureRectangle;

    [Bind]
    public Texture2D? TextureCircle;

    [Bind]
    public Texture2D? TextureHexagon;

    public void OnEnter(eTutorialFocusFigureType figureType, Transform[] objs)
    {
        OnEnter(objs);
        if (Panel == null)
            return;

        var size = MaxLocalPosition - MinLocalPosition;
        Panel.ClipTexture = GetTextureMask(figureType);
        // Wider and higher by a tenth about the same centre: a 200 by 100 focus opens 220 by 110,
        // 10 spare left and right, 5 above and below.
        Panel.SetRect(CenterLocalPosition.X, CenterLocalPosition.Y, size.X * OpeningScale, size.Y * OpeningScale);
    }

    public Texture2D? GetTextureMask(eTutorialFocusFigureType figureType) =>
        figureType switch
        {
            eTutorialFocusFigureType.Hexagon => TextureHexagon,
            eTutorialFocusFigureType.Circle => TextureCircle,
            _ => TextureRectangle,
        };
}

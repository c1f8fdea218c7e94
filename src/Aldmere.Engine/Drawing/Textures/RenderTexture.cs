namespace Aldmere.Engine;

/// <summary>A texture that cameras and video players draw into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Fills the whole texture with one colour.</summary>
    public void Clear(Color color) => Drawing.Paint(this, color, null, Vector2.One);
}

namespace Aldmere;

// The wordmark's picture, which keeps the 16:9 screen's share of the width on a narrower screen.
public sealed partial class TitleMain
{
    public void SetLogo() => SetLogoSize();

    public void SetLogoSize()
    {
        if (TexLogo == null || !UIResolutionMng.IsChangeResolutionMinimum)
            return;

        var factor = UIResolutionMng.StandardRatio / UIResolutionMng.CurrentRatio;
        TexLogo.KeepAspect = false;
        TexLogo.SetDimensions((int)(TexLogo.Width * factor), (int)(TexLogo.Height * factor));
    }
}

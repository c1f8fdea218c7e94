/*
 * Checks that a click on a link in a label reaches the browser only for http and https addresses.
 */
namespace Aldmere.Tests;

public class LabelLinkTests : GameWidgetTest
{
    [Theory]
    [InlineData("https://aldmere.example/news", true)]
    [InlineData("http://aldmere.example/news", true)]
    [InlineData("file:///home/player/.ssh/id_rsa", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("aldmere://callback", false)]
    public void ALinkInALabelOpensOnlyAsAWebPage(string address, bool isOpened)
    {
        var previous = Platform.Browser;
        List<Uri> opened = [];
        // The browser launches pages through opened.Add, so an accepted address is merely recorded
        // and a refused one leaves the list empty.
        Platform.Browser = new SystemBrowser(opened.Add);
        try
        {
            var label = AddWidget<Label>(Root, width: 400);
            label.Text = $"[url={address}]Read the notes[/url]";
            label.FitCollider = true;
            label.GameObject.AddComponent<HyperlinkHandler>();
            EngineLoop.Step();

            Click(label);

            Assert.Equal(isOpened ? [address] : [], opened.Select(page => page.OriginalString));
        }
        finally
        {
            // The browser is static and outlives the test, so it is put back even when an
            // assertion fails.
            Platform.Browser = previous;
        }
    }
}

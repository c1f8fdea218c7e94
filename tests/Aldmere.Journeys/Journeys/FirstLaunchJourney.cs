using System.ComponentModel;

namespace Aldmere.Journeys;

/// <summary>
/// A fresh install: the logo, the agreements with their pages, the patch with a look at the classes meanwhile, the title, a guest login,
/// the tables, the server list.
/// </summary>
internal static class FirstLaunchJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle(shots: true, whilePatching: ClassPreview, atAgreements: ReadAgreements).Shot("title");
        AssertWordmarkClearOfTheKeep(journey);

        journey.Click("GuestButton");
        journey.ToServerSelection().Shot("server-selection");

        Assert.Equal(LoginType.GUEST, (LoginType)ApplicationManager.Instance.LocalInfo.LoginType);
        Assert.Equal(TitleMain.TitleSeen, ApplicationManager.Instance.LocalInfo.ApproachProgress);
    }

    // The keep on its crag in the picture behind the title is drawn in a flat colour of its own; no solid run of it may
    // show within the wordmark's box, whatever the screen's shape (the picture is stretched to the screen, the
    // wordmark is not). A run, since the wordmark's smoothed outline passes near that colour here and there.
    private static void AssertWordmarkClearOfTheKeep(Journey journey)
    {
        var window = journey.PictureWindow("the look at the title's wordmark");
        var logo =
            Journey.Shown("Logo")?.GetComponent<UIRect>() ?? throw new JourneyFailure("the title has no wordmark");
        var camera = UICamera.FindCameraFor(logo.GameObject)!;
        var corners = logo.WorldCorners.Select(corner => camera.WorldToScreenPoint(corner)).ToArray();
        var picture = window.Capture();
        var (left, right) = ((int)corners.Min(c => c.X), (int)corners.Max(c => c.X));
        var (bottom, top) = ((int)corners.Min(c => c.Y), (int)corners.Max(c => c.Y));
        var keep = 0;
        for (var y = Math.Max(bottom, 0); y < Math.Min(top, picture.Height); y++)
        {
            for (var x = Math.Max(left, 0); x + SolidRun < Math.Min(right, picture.Width); x++)
            {
                if (Enumerable.Range(x, SolidRun).All(along => IsKeep(picture[along, y])))
                    keep++;
            }
        }

        Assert.True(
            keep == 0,
            $"{keep} pixels of the keep's flat colour show within the wordmark's box ({left}..{right}, {bottom}..{top})"
        );

        static bool IsKeep(Color32 pixel) =>
            Math.Abs(pixel.R - KeepColour.R) + Math.Abs(pixel.G - KeepColour.G) + Math.Abs(pixel.B - KeepColour.B)
            <= KeepTolerance;
    }

    private static readonly Color32 KeepColour = new(0x1b, 0x18, 0x38);

    private const int KeepTolerance = 6;

    private const int SolidRun = 4;

    // Each agreement's Read opens its page, which the game's web side serves with the agreement's title and its
    // items; without a browser an alert gives the page's address instead, over the agreements, and closes again.
    private static void ReadAgreements(Journey journey)
    {
        var (browser, opened) = (Platform.Browser, new List<Uri>());
        Platform.Browser = new SystemBrowser(opened.Add);
        foreach (var (button, title) in Agreements)
        {
            journey.Click(button);
            journey.Until($"{button} to open its page", () => opened.Count > 0);
            var page = Fetch(opened[^1]);
            Assert.Contains($"<h1>{title}</h1><ol><li>", page, StringComparison.Ordinal);
            opened.Clear();
        }

        Platform.Browser = new SystemBrowser(_ => throw new Win32Exception("No browser here."));
        journey.Click(Agreements[0].Button);
        journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot("agreement-without-browser");
        Assert.Contains("/doc/TermsofService.html", Journey.TextOf("LabelText"), StringComparison.Ordinal);
        journey.Click(Routes.AlertOk);
        journey.Until("the address's alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        Platform.Browser = browser;
    }

    private static readonly (string Button, string Title)[] Agreements =
    [
        ("ReadTerms", "Terms of Service"),
        ("ReadPrivacy", "Privacy Policy"),
    ];

    private static string Fetch(Uri page)
    {
        using var web = new HttpClient();
        return web.GetStringAsync(page).GetAwaiter().GetResult();
    }

    // While the patch runs the classes can be looked at, on the character screen's stage over the opening's loading
    // art; the title waits until the preview is closed, which takes its stage away.
    private static void ClassPreview(Journey journey)
    {
        journey.Click("OpeningPreview").UntilShown("PreviewClose").Wait(1).Shot("opening-preview");
        var stage = Journey.Shown("PreviewStage");
        Assert.NotNull(stage);
        Assert.Same(stage, StageFraming.Backdrop?.GameObject);
        journey.Click("TitleThief").Wait(1);
        journey.Click("Skill0").Wait(0.6f).Shot("opening-preview-skill");
        Assert.Equal(Routes.Opening, Scenes.Active.Name);
        journey.Click("PreviewClose").Until("the preview's stage to go", () => Journey.Shown("PreviewStage") is null);
        Assert.Null(StageFraming.Backdrop);
    }
}

namespace Aldmere.Journeys;

/// <summary>The account tab links a partner id, reads its coins, and removes the link again.</summary>
internal static class PartnerLinkSteps
{
    private const string PartnerId = "wren-4471";

    public static void LinkAndUnlink(Journey journey)
    {
        Link(journey);
        journey.Click("SyncPoints");
        journey.Until("the partner login", () => VData.Instance.UserData.IsPavoLogin);

        journey.Click("PartnerLink").UntilShown("Unlink").Wait(0.5f).Shot("partner-unlink");
        journey.Click("Unlink");
        journey.Until("the link to go", () => !VData.Instance.UserData.IsPavoLinked());
        journey.Until("the unlink popup to close", () => Journey.Shown("Unlink") is null);
        Assert.Null(Journey.Shown("SyncPoints"));
    }

    /// <summary>From the options' account tab, a partner id typed in and linked.</summary>
    public static void Link(Journey journey)
    {
        journey.Click("AccountTab").UntilShown("PartnerLink");
        journey.Click("PartnerLink").UntilShown("PartnerId").Wait(0.5f);
        journey.Type("PartnerId", PartnerId).Wait(0.3f).Shot("partner-id");
        journey.Click("Link");
        journey.Until("the partner link", () => VData.Instance.UserData.PavoUID == PartnerId);
        journey.Until("the link popup to close", () => Journey.Shown("PartnerId") is null);
        journey.UntilShown("SyncPoints").Wait(0.5f).Shot("partner-linked");
    }
}

/*
 * Puts fake activities, telephony services and a fixed locale into the static Platform, then reads
 * the country through GameUtility. GetCountryCodeSIMOnly asks the SIM, then the network, and
 * otherwise gives an empty string, while GetCountryCodeAndroid goes on to the locale. Platform is
 * shared by the whole process, so Dispose puts the real services back after each test.
 */
namespace Aldmere.Tests;

/// <summary>The player's country from the device's telephony service, falling back to the locale's.</summary>
public sealed class CountryCodeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so both fields hold the real services
    /// before the locale is replaced.
    /// </summary>
    private readonly IActivity realActivity = Platform.Activity;
    private readonly ILocale realLocale = Platform.Locale;

    public CountryCodeTests() => Platform.Locale = new FixedLocale();

    public void Dispose()
    {
        Platform.Activity = realActivity;
        Platform.Locale = realLocale;
    }

    /// <summary>
    /// The codes are given in lower case and must come back in upper case. An empty SIM code passes
    /// the question on to the network.
    /// </summary>
    [Theory]
    [InlineData("ph", "my", "PH")]
    [InlineData("", "my", "MY")]
    [InlineData("", "", "")]
    public void TheSimsCountryComesFirstThenTheNetworks(string sim, string network, string expected)
    {
        Platform.Activity = new PhoneActivity(new FixedTelephony(sim, network));

        Assert.Equal(expected, GameUtility.GetCountryCodeSIMOnly());
    }

    [Fact]
    public void ADeviceWithoutTelephonyOrWithAFailingOneGivesTheLocalesCountry()
    {
        Platform.Activity = new PhoneActivity(null);
        var without = (GameUtility.GetCountryCodeSIMOnly(), GameUtility.GetCountryCodeAndroid());
        Platform.Activity = new PhoneActivity(new FailingTelephony());
        var failing = (GameUtility.GetCountryCodeSIMOnly(), GameUtility.GetCountryCodeAndroid());

        // The first value stays empty because that method doesn't use the locale; the second is
        // the fixed locale's "bn" in upper case.
        Assert.Equal(("", "BN"), without);
        Assert.Equal(("", "BN"), failing);
    }

    private sealed class FixedLocale : ILocale
    {
        public string Language => "ms";

        public string Country => "bn";
    }

    private sealed class PhoneActivity(ITelephony? phone) : IActivity
    {
        public void Call(string method, string argument) { }

        public object? getSystemService(string name) => name == IActivity.PhoneService ? phone : null;
    }

    private sealed class FixedTelephony(string sim, string network) : ITelephony
    {
        public string getSimCountryIso() => sim;

        public string getNetworkCountryIso() => network;
    }

    private sealed class FailingTelephony : ITelephony
    {
        /// <summary>
        /// The exception must not reach the caller: a failing service has to give the same answers
        /// as a missing one.
        /// </summary>
        public string getSimCountryIso() => throw new InvalidOperationException("no SIM reader");

        public string getNetworkCountryIso() => "";
    }
}

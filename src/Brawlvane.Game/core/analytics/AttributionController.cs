using System.Globalization;
using Brawlvane.Services.Analytics;

namespace Brawlvane.Core;

/// <summary>Sends install-attribution events, and reports the app's start by itself. The game reaches it through the hub.</summary>
public sealed class AttributionController : Component
{
    /// <summary>The attribution account's developer key, 22 letters and digits, from config.json. Kept out of the log.</summary>
    public string devKey = "";

    /// <summary>The game's package identifier, given to the service as the app id.</summary>
    public string androidPackageName = "";

    public string iOSAppId = "";

    private IAttributionService? service;

    private IAttributionService Service => service ??= AnalyticsSinks.Attribution();

    protected override void OnCreate()
    {
        devKey = Content.Config<string>("attributionDevKey");
        androidPackageName = Content.Config<string>("applicationId");
    }

    protected override void OnStart()
    {
        Service.SetDeveloperKey(devKey);
        Service.SetDebug(true);
        Service.SetAppId(androidPackageName);
        Service.Initialize(devKey, Owner.Name);
        LogAppActivation("success");
    }

    public void LogAppActivation(string status) => Service.TrackEvent("af_login", new Dictionary<string, string> { ["af_success"] = status });

    public void LogTutorial(int step) =>
        Service.TrackEvent("af_tutorial_completion", new Dictionary<string, string> { ["step"] = step.ToString(CultureInfo.InvariantCulture) });

    public void LogIAP(string purchaseId, decimal price, string currency, string type) =>
        Service.TrackEvent("af_revenue", new Dictionary<string, string>
        {
            ["af_class"] = type,
            ["af_content_id"] = purchaseId,
            ["af_revenue"] = price.ToString(CultureInfo.InvariantCulture),
            ["af_currency"] = currency,
        });

    public void LogCustomEvent(string lives) => Service.TrackEvent("CustomEvent", new Dictionary<string, string> { ["lives"] = lives });
}

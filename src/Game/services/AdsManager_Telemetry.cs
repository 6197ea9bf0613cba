/*
 * Gives the ad policy and its subclasses short calls that forward an event to the analytics or
 * attribution singleton, and drop it when that singleton's Instance is null. A paid impression
 * takes a shorter path to the current analytics service, past HandleFireBase, so it leaves none of
 * that class's log lines.
 */
using NumberIsles.Sdk;

namespace NumberIsles;

// The policy's analytics and attribution events, and the paid-impression event sent straight to analytics.
public abstract partial class AdsManager
{
    public const string AdImpression = "ad_impression";

    protected static void AnalyticsEvent(string name) => HandleFireBase.Instance?.LogEventWithString(name);

    protected static void AnalyticsEvent(string name, string key, string value)
        => HandleFireBase.Instance?.LogEventWithParameterString(name, key, value);

    protected static void AnalyticsEvent(string name, string key1, string value1, string key2, string value2)
        => HandleFireBase.Instance?.LogEventWithParameterString(name, key1, value1, key2, value2);

    protected static void AttributionEvent(string name) => HandleAppsflyer.Instance?.LogEventWithName(name);

    /// <summary>
    /// The amount means nothing without its currency, so both travel in the same event.
    /// </summary>
    private static void ImpressionEvent(RevalueInfor info) => AnalyticsServices.Current.LogEvent(AdImpression,
        new AnalyticsParameter("ad_platform", info.SDK),
        new AnalyticsParameter("ad_source", info.Network),
        new AnalyticsParameter("ad_unit_name", info.ID),
        new AnalyticsParameter("ad_format", info.Placement),
        new AnalyticsParameter("value", info.Revenue),
        new AnalyticsParameter("currency", info.Currency));
}

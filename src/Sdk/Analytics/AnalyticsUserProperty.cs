namespace NumberIsles.Sdk;

/// <summary>The user properties the analytics service predefines.</summary>
public static class AnalyticsUserProperty
{
    public const string SignUpMethod = "sign_up_method";
}

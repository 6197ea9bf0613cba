namespace NumberIsles.Sdk;

/// <summary>
/// The values a numeric setting of services.json may take; one outside them is logged with the setting's
/// name and the setting keeps its default.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingRangeAttribute(double least, double most) : Attribute
{
    public double least { get; } = least;
    public double most { get; } = most;
}

namespace NumberIsles.Sdk;

/// <summary>
/// The values a numeric setting of services.json may take; one outside them is logged with the setting's
/// name and the setting keeps its default.
/// </summary>
public readonly record struct SettingRange(double least, double most);

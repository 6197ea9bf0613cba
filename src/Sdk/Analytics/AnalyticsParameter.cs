namespace NumberIsles.Sdk;

/// <summary>One named parameter of an analytics event: a text, or a floating-point number (paid-impression value).</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value ?? "";
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public string Name { get; }

    /// <summary>The text value; null for a number.</summary>
    public string? Text { get; }

    /// <summary>The number value; null for a text.</summary>
    public double? Number { get; }
}

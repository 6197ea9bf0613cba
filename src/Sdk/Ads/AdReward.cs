namespace NumberIsles.Sdk.Ads;

/// <summary>What a watched rewarded ad grants, as the ad unit describes it.</summary>
public sealed record AdReward(string label, int amount);

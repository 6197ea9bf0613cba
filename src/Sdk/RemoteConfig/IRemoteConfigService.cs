namespace NumberIsles.Sdk;

/// <summary>
/// Remote configuration: in-app defaults, a fetch of the server's values, and activation, after which
/// <see cref="GetValue"/> answers with the server's value or, where it has none, the default.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Registers the in-app defaults (booleans, integers, texts), replacing earlier ones.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks the server for its values; values younger than <paramref name="cacheExpiration"/> are not asked again.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>How the last finished fetch went.</summary>
    LastFetchStatus lastFetchStatus { get; }

    /// <summary>Makes the last fetched values the ones <see cref="GetValue"/> answers with; true when they changed anything.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Whether activated values are in force: this run's, or the last run's kept ones put in force at start.</summary>
    bool hasActivatedValues { get; }

    /// <summary>The activated value of <paramref name="key"/> as text; the default where the server had none; "" for an unknown key.</summary>
    string GetValue(string key);
}

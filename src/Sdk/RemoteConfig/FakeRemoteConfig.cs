namespace NumberIsles.Sdk;

/// <summary>A remote configuration whose server is a dictionary the test fills; null makes every fetch fail.</summary>
public sealed class FakeRemoteConfig : RemoteConfigBase
{
    public Dictionary<string, string>? served = new();

    public int fetches { get; private set; }

    protected override bool downloadsInPlace => true;

    protected override Task<IReadOnlyDictionary<string, string>?> Download()
    {
        fetches++;
        return Task.FromResult<IReadOnlyDictionary<string, string>?>(served == null ? null : new Dictionary<string, string>(served));
    }
}

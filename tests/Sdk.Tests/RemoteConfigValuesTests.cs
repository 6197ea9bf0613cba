using NumberIsles.TestSupport;

namespace NumberIsles.Sdk.Tests;

public class RemoteConfigValuesTests
{
    private static readonly Dictionary<string, object> Defaults = new() { ["on"] = false, ["every"] = 30, ["name"] = "isle" };

    [Fact]
    public async Task Activated_values_answer_where_the_server_has_them_and_the_defaults_elsewhere()
    {
        using var t = new TempFolder();
        var remote = new FakeRemoteConfig { served = new() { ["every"] = " 45 ", ["extra"] = "x" } };
        await remote.SetDefaultsAsync(Defaults);
        Assert.Equal(("false", "30", "isle", ""), (remote.GetValue("on"), remote.GetValue("every"), remote.GetValue("name"), remote.GetValue("none")));

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Pending, remote.lastFetchStatus);
        Assert.True(FrameLoop.StepUntil(() => fetch.IsCompleted));
        Assert.Equal(LastFetchStatus.Success, remote.lastFetchStatus);
        Assert.Equal("30", remote.GetValue("every")); // fetched, not yet active

        Assert.True(await remote.ActivateAsync());
        Assert.Equal(("false", " 45 ", "isle", "x"), (remote.GetValue("on"), remote.GetValue("every"), remote.GetValue("name"), remote.GetValue("extra")));
        Assert.False(await remote.ActivateAsync());
    }

    [Fact]
    public async Task A_failed_fetch_activates_nothing_and_an_unexpired_cache_is_not_asked_again()
    {
        using var t = new TempFolder();
        var remote = new FakeRemoteConfig { served = null };
        await remote.SetDefaultsAsync(Defaults);
        var failed = remote.FetchAsync(TimeSpan.Zero);
        Assert.True(FrameLoop.StepUntil(() => failed.IsCompleted));
        Assert.Equal(LastFetchStatus.Failure, remote.lastFetchStatus);
        Assert.False(await remote.ActivateAsync());
        Assert.Equal("30", remote.GetValue("every"));

        remote.served = new() { ["every"] = "60" };
        var first = remote.FetchAsync(TimeSpan.FromHours(1));
        Assert.True(FrameLoop.StepUntil(() => first.IsCompleted));
        await remote.FetchAsync(TimeSpan.FromHours(1));
        var always = remote.FetchAsync(TimeSpan.Zero);
        Assert.True(FrameLoop.StepUntil(() => always.IsCompleted));
        Assert.Equal(3, remote.fetches);
    }
}

/*
 * Exercises GameSounds together with a ClipCache in a temporary folder: a clip is created
 * deferred, then Load fills it from the store or from its recipe. The tests look at the samples,
 * the load state and the folder itself to tell which of these happened.
 */
using NumberIsles.Engine.Synth;

namespace NumberIsles.Game.Tests;

public sealed class StoredSoundsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with a store folder that
    /// does not exist yet.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sounds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData("ButtonClick")]
    [InlineData("Victory 2")]
    public void A_sound_read_back_from_the_store_has_the_samples_of_the_direct_render(string cue)
    {
        Runtime.Reset();
        Assert.True(GameSounds.WaitUntilLoaded(TimeSpan.FromMinutes(1)));
        var direct = GameSounds.Get(cue);
        var cache = new ClipCache(_dir);
        // Counts the recipe's runs: the second Load shares the cache with the first, so a count of
        // 1 proves its samples came from the store.
        int renders = 0;
        AudioClip Recipe() { renders++; return AudioClip.Create(cue, direct.data.ToArray(), direct.channels, direct.frequency); }

        var first = AudioClip.CreateDeferred(cue);
        GameSounds.Load(first, Recipe, cache);
        var second = AudioClip.CreateDeferred(cue);
        GameSounds.Load(second, Recipe, cache);

        Assert.Equal(1, renders);
        Assert.Equal(direct.data.ToArray(), second.data.ToArray());
        Assert.Equal((direct.channels, direct.frequency), (second.channels, second.frequency));
    }

    [Fact]
    public void Without_a_sound_device_a_host_that_plays_only_on_one_makes_and_loads_nothing()
    {
        Runtime.Reset();
        var clips = GameSounds.Deferred();

        var work = GameSounds.Start(clips, new ClipCache(_dir), deviceOnly: true);

        Assert.Null(work);
        // The clips stay at Loading, not Failed, and the store's folder is not even created.
        Assert.All(clips.Values, c => Assert.Equal(AudioDataLoadState.Loading, c.loadState));
        Assert.False(Directory.Exists(_dir));
    }

    [Fact]
    public void A_sound_whose_recipe_fails_is_logged_and_silent()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var clip = AudioClip.CreateDeferred("PopUp");

        GameSounds.Load(clip, () => throw new InvalidOperationException("no"), new ClipCache(_dir));

        Assert.Equal(AudioDataLoadState.Failed, clip.loadState);
        Assert.Single(log.Of(LogType.Error));
    }
}

/*
 * Checks how AudioManager turns a list of Sound cues into playing sources. Most tests go through
 * Load, which resets the runtime, registers a one-object scene holding the given cues, loads it
 * and steps one frame before handing back AudioManager.instance. The tests then call Play and
 * Pause by cue name and read the result off the source that the manager stored in the Sound. The
 * mixer test instead loads the manager that GameAudio builds and measures rendered samples. The
 * runtime, the static instance and AudioEngine's settings are shared by the whole process, so each
 * world starts with a reset and a changed setting has to be put back.
 */
namespace NumberIsles.Game.Tests;

public class AudioManagerTests
{
    /// <summary>
    /// The cues come as a factory, called once per Build, so a scene can be given Sound objects of
    /// its own rather than share them with another scene's manager.
    /// </summary>
    private sealed class ManagerScene(Func<List<Sound>> cues) : ISceneData
    {
        /// <summary>
        /// The list reaches the manager only after AddComponent has returned, so the step that
        /// makes sources from it has to run later than that.
        /// </summary>
        public void Build(Scene scene)
        {
            var go = new GameObject("AudioManager");
            var m = go.AddComponent<AudioManager>();
            m.sounds = cues();
        }
    }

    /// <summary>
    /// Uses the manager that GameAudio sets up, with the game's own cues and mixer groups, where
    /// ManagerScene leaves the mixer out.
    /// </summary>
    private sealed class StandardScene : ISceneData
    {
        public void Build(Scene scene) => GameAudio.AddManager();
    }

    /// <summary>
    /// Holds one level throughout, so the peak of a mix can be worked out as level times volume,
    /// whichever part of the clip is being read.
    /// </summary>
    private static AudioClip Tone(float level = 0.5f, int frames = 44100)
    {
        var d = new float[frames];
        Array.Fill(d, level);
        return AudioClip.Create("tone", d);
    }

    /// <summary>
    /// The manager gets a new list but the caller's own Sound objects, which is why a test can read
    /// a.source from the cue it passed in.
    /// </summary>
    private static AudioManager Load(params Sound[] cues)
    {
        // The reset has to come first: a manager left from an earlier world would keep the
        // instance, and the new one would remove itself.
        Runtime.Reset();
        SceneManager.AddToBuild("Cues", 0, () => new ManagerScene(() => new List<Sound>(cues)));
        SceneManager.LoadScene(0);
        Runtime.Step(1f / 60f);
        return AudioManager.instance!;
    }

    /// <summary>
    /// A variance is the full width of the spread, as a share of the base. Volume 0.75 with
    /// variance 0.1 may run from 0.75 * 0.95 = 0.7125 to 0.75 * 1.05 = 0.7875; pitch 2 with
    /// variance 1 would run from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.1f, 1f, 0.1f)]
    [InlineData(0.5f, 1f, 2f, 1f)]
    [InlineData(0.2f, 0.4f, 0.5f, 0.02f)]
    public void Each_play_varies_volume_and_pitch_within_half_the_variance_either_side(float volume, float vv, float pitch, float pv)
    {
        var m = Load(new Sound { name = "hit", clip = Tone(), volume = volume, volumeVariance = vv, pitch = pitch, pitchVariance = pv });
        var source = m.sounds[0].source!;
        float vLow = float.MaxValue, vHigh = 0f, pLow = float.MaxValue, pHigh = 0f;
        // With 400 draws the lowest and highest values come close to the ends of the range, which
        // the spread checks below rely on: they ask for over 80% of the full width, such as 0.06
        // of 0.075.
        for (int i = 0; i < 400; i++)
        {
            m.Play("hit");
            Assert.True(source.isPlaying);
            vLow = MathF.Min(vLow, source.volume); vHigh = MathF.Max(vHigh, source.volume);
            pLow = MathF.Min(pLow, source.pitch); pHigh = MathF.Max(pHigh, source.pitch);
        }
        Assert.InRange(vLow, volume * (1 - vv / 2) - 1e-5f, volume);
        Assert.InRange(vHigh, volume, volume * (1 + vv / 2) + 1e-5f);
        Assert.InRange(pLow, pitch * (1 - pv / 2) - 1e-5f, pitch);
        Assert.InRange(pHigh, pitch, pitch * (1 + pv / 2) + 1e-5f);
        // The spread is really used, not just bounded.
        Assert.True(vHigh - vLow > volume * vv * 0.8f);
        Assert.True(pHigh - pLow > pitch * pv * 0.8f);
    }

    [Fact]
    public void Without_variance_every_play_uses_exactly_the_base_volume_and_pitch()
    {
        var m = Load(new Sound { name = "hit", clip = Tone(), volume = 0.6f, volumeVariance = 0f, pitch = 1.25f, pitchVariance = 0f });
        for (int i = 0; i < 20; i++)
        {
            m.Play("hit");
            Assert.Equal(0.6f, m.sounds[0].source!.volume);
            Assert.Equal(1.25f, m.sounds[0].source!.pitch);
        }
    }

    /// <summary>
    /// Names match exactly: a different case, a trailing space or an empty string is as unknown as
    /// a wrong word. Play and Pause each log their own warning, hence two equal lines.
    /// </summary>
    [Theory]
    [InlineData("Hit")]
    [InlineData("hit ")]
    [InlineData("")]
    [InlineData("miss")]
    public void An_unknown_cue_logs_one_warning_and_nothing_plays(string name)
    {
        var m = Load(new Sound { name = "hit", clip = Tone() });
        var log = Debug.Capture();

        m.Play(name);
        m.Pause(name);

        Assert.Equal(new[] { (LogType.Warning, "Sound: " + name + " not found!"), (LogType.Warning, "Sound: " + name + " not found!") }, log.lines);
        Assert.False(m.sounds[0].source!.isPlaying);
        Assert.Equal(0, AudioEngine.playingCount);
    }

    [Fact]
    public void Creation_gives_each_cue_its_own_silent_source_in_list_order()
    {
        var mixer = GameAudio.CreateMixer();
        var music = mixer.FindGroup("Music");
        var a = new Sound { name = "a", clip = Tone(), loop = true, mixerGroup = music };
        var b = new Sound { name = "b", clip = Tone(0.2f) };
        var m = Load(a, b);

        var sources = m.gameObject.GetComponents<AudioSource>();
        // Compares references in order, so a source that was shared, missing or added in another
        // order fails here.
        Assert.Equal(new[] { a.source, b.source }, sources);
        Assert.Same(a.clip, a.source!.clip);
        Assert.True(a.source.loop);
        Assert.Same(music, a.source.outputAudioMixerGroup);
        Assert.False(b.source!.loop);
        Assert.Null(b.source.outputAudioMixerGroup);
        Assert.Equal(0, AudioEngine.playingCount);
    }

    [Fact]
    public void Pause_holds_a_cue_and_the_next_Play_restarts_it_with_fresh_variation()
    {
        var m = Load(new Sound { name = "Walk", clip = Tone(), loop = true, volumeVariance = 1f, pitchVariance = 1f });
        Random.InitState(3); // two draws of this seed differ, so "fresh" is seen every run
        var source = m.sounds[0].source!;
        m.Play("Walk");
        Runtime.RunFor(0.2f);
        float volume = source.volume, pitch = source.pitch;

        m.Pause("Walk");
        // Read after the pause, so the later comparison shows that the position stands still while
        // 0.2 seconds of frames go by.
        float heldAt = source.time;
        Runtime.RunFor(0.2f);
        Assert.False(source.isPlaying);
        Assert.Equal(heldAt, source.time);

        m.Play("Walk");
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.NotEqual(volume, source.volume);
        Assert.NotEqual(pitch, source.pitch);
    }

    [Fact]
    public void A_later_scene_s_manager_removes_itself_and_the_first_keeps_playing()
    {
        Runtime.Reset();
        // Both scenes name the cue alike but build separate Sound objects, so the source checked
        // at the end can only belong to the first manager.
        SceneManager.AddToBuild("Menu", 0, () => new ManagerScene(() => new List<Sound> { new() { name = "BGMusic", clip = Tone(), loop = true } }));
        SceneManager.AddToBuild("Level", 1, () => new ManagerScene(() => new List<Sound> { new() { name = "BGMusic", clip = Tone(), loop = true } }));
        SceneManager.LoadScene("Menu");
        Runtime.Step(1f / 60f);
        var first = AudioManager.instance!;
        first.Play("BGMusic");

        SceneManager.LoadScene("Level");
        // Gives the second manager frames in which to start and be removed before the survivors
        // are counted.
        Runtime.RunFor(0.1f);

        Assert.Same(first, AudioManager.instance);
        Assert.True(first.exists);
        Assert.True(first.sounds[0].source!.isPlaying);
        Assert.Single(Object.FindObjectsOfType<AudioManager>());
    }

    [Fact]
    public void Music_and_effects_answer_to_their_own_mixer_volume()
    {
        // This one listens to the mix, so it plays at a device's rate.
        int quiet = AudioEngine.silentSampleRate;
        AudioEngine.silentSampleRate = AudioEngine.DefaultSampleRate;
        // The rate is static and outlives this test, so the finally block restores it even when an
        // assertion throws.
        try { MixerVolumes(); }
        finally { AudioEngine.silentSampleRate = quiet; }
    }

    private static void MixerVolumes()
    {
        Runtime.Reset();
        SceneManager.AddToBuild("Boot", 0, () => new StandardScene());
        SceneManager.LoadScene(0);
        Runtime.Step(1f / 60f);
        var m = AudioManager.instance!;
        foreach (var s in m.sounds)
            Assert.Equal(GameSounds.Music.Contains(s.name) ? "Music" : "SoundVFX", s.mixerGroup!.name);

        // The sources are played directly, not through the manager's Play, so no variance is drawn
        // and source.volume stays a fixed factor in the sums below.
        var music = m.sounds.Find(s => s.name == "BGMusic")!.source!;
        var effect = m.sounds.Find(s => s.name == "Dead")!.source!;
        // The first peak is taken from the real music clip, so its samples must be ready before it
        // plays.
        Assert.True(GameSounds.WaitUntilLoaded(TimeSpan.FromMinutes(1)));
        music.Play();
        Assert.True(MixPeak() > 0.01f);
        m.Musicmixer!.SetFloat("Music", -80f);
        Assert.Equal(0f, MixPeak());

        // Only the effect may sound from here on, or the music would add to the measured peak.
        music.Stop();
        effect.clip = Tone(0.5f);
        effect.Play();
        Assert.Equal(0.5f * effect.volume, MixPeak(), 3);
        m.Musicmixer.SetFloat("SoundVFX", -6f);
        // A change of -6 dB scales the amplitude by 10^(-6/20), about 0.5012.
        Assert.Equal(0.5f * effect.volume * 0.5012f, MixPeak(), 3);
    }

    // The loudest sample of the whole mix once volume changes have faded in.
    private static float MixPeak()
    {
        // Room for 1024 frames of two samples each. The first Mix lets a volume change fade in,
        // and only what the second leaves in the buffer is measured.
        var buffer = new float[2048];
        AudioEngine.Mix(buffer, 1024);
        AudioEngine.Mix(buffer, 1024);
        float peak = 0f;
        foreach (var v in buffer) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }
}

/*
 * Checks loading, adding and unloading scenes, and searching for objects across them. The
 * constructor resets the engine and registers three small scenes built from lambdas, whose Probe
 * objects log Awake and OnDestroy with the frame number. Load and unload requests take effect
 * while the runtime steps, so the tests make a request, step or run for a while, and then compare
 * the log, the scene count and what GameObject.Find returns.
 */
namespace NumberIsles.Engine.Tests;

public class SceneTests
{
    private readonly ListLogSink _log;

    public SceneTests()
    {
        Runtime.Reset();
        _log = Debug.Capture();
        Probe.Clear();
        Probe.only = new() { "Awake", "OnDestroy" };
        SceneManager.AddToBuild("Home", 2, () => new SceneFromLambda(_ => Probe.Make("home")));
        // The keeper is made first and moved out of the scene while it is being built, so a later
        // single load destroys "level" but not the keeper.
        SceneManager.AddToBuild("SceneLevel", 3, () => new SceneFromLambda(_ =>
        {
            var keeper = Probe.Make("keeper");
            Object.DontDestroyOnLoad(keeper);
            Probe.Make("level");
        }));
        // The onAwake hook is set after Make returns and still fires, which shows that a scene's
        // objects wake only once its Build has finished.
        SceneManager.AddToBuild("Extra", 5, () => new SceneFromLambda(_ =>
        {
            // What a scene's objects make while they wake belongs to that scene too.
            Probe.Make("extra").onAwake = _ => Probe.Make("madeInAwake");
        }));
    }

    /// <summary>
    /// Runs the theory twice, since "Home" can be asked for by its build number 2 or by its name.
    /// </summary>
    public static TheoryData<bool> ByNumber => new() { true, false };

    [Theory]
    [MemberData(nameof(ByNumber))]
    public void Loading_a_scene_replaces_the_loaded_ones_and_keeps_the_survivors(bool byNumber)
    {
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (s, mode) => loaded.Add($"{s.name}:{mode}");
        SceneManager.LoadScene("SceneLevel");
        Runtime.Step(0.02f);
        var keeper = GameObject.Find("keeper");

        if (byNumber) SceneManager.LoadScene(2); else SceneManager.LoadScene("Home");
        Assert.NotNull(GameObject.Find("level")); // not before the end of the frame
        Runtime.Step(0.02f);

        // In frame 2 the old scene is destroyed before the new one wakes. The keeper has no second
        // Awake and no OnDestroy, so it is the same object carried over.
        Assert.Equal(new[] { "keeper.Awake@1", "level.Awake@1", "level.OnDestroy@2", "home.Awake@2" }, Probe.log);
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.Null(GameObject.Find("level"));
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        // The place where survivors live is not counted as a scene.
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal(new[] { "SceneLevel:Single", "Home:Single" }, loaded);
    }

    [Fact]
    public void An_additive_load_reports_progress_over_frames_then_completes()
    {
        SceneManager.LoadScene("Home");
        Runtime.Step(0.02f);
        var op = SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        int completedAtFrame = -1;
        op.completed += _ => completedAtFrame = Time.frameCount;

        var progress = new List<float>();
        // Progress is read before each step, so the list holds values from the unfinished load
        // only; the cap of 20 keeps a stuck load from looping for ever.
        while (!op.isDone && progress.Count < 20)
        {
            Assert.Null(GameObject.Find("extra"));
            progress.Add(op.progress);
            Runtime.Step(0.02f);
        }

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.True(progress.Count >= 3, "the load should take several frames");
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1], $"progress fell or stood at {i}");
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9f));
        // Nothing steps after the loop, so the current frame is the one in which the load
        // finished, and the callback must have run in that same frame.
        Assert.Equal(Time.frameCount, completedAtFrame);
        Assert.NotNull(GameObject.Find("home"));
        Assert.NotNull(GameObject.Find("extra"));
        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load leaves the active scene as it was.
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_load_held_back_from_activation_waits_at_ninety_percent()
    {
        var op = SceneManager.LoadSceneAsync("Home");
        op.allowSceneActivation = false;
        // Far longer than a load needs, so only the withheld activation keeps it waiting; once
        // allowed, a single step completes it.
        Runtime.RunFor(0.5f);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress);

        op.allowSceneActivation = true;
        Runtime.Step(0.02f);
        Assert.True(op.isDone);
        Assert.NotNull(GameObject.Find("home"));
    }

    [Fact]
    public void Unloading_a_scene_takes_its_objects_and_leaves_the_others()
    {
        SceneManager.LoadScene("Home");
        Runtime.Step(0.02f);
        SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        Runtime.RunFor(0.2f);
        Assert.NotNull(GameObject.Find("madeInAwake"));
        var extra = GameObject.Find("extra")!;

        var op = SceneManager.UnloadSceneAsync("Extra");
        Runtime.Step(0.02f);

        Assert.True(op.isDone);
        Assert.False(extra);
        // Made by "extra" in its Awake, so it was put in the Extra scene and leaves with it.
        Assert.Null(GameObject.Find("madeInAwake"));
        Assert.Contains(Probe.log, l => l.StartsWith("madeInAwake.OnDestroy"));
        Assert.NotNull(GameObject.Find("home"));
        Assert.Null(SceneManager.GetSceneByName("Extra"));
        Assert.Equal(1, SceneManager.sceneCount);
    }

    [Fact]
    public void The_boot_pattern_loads_the_target_beside_the_boot_scenes_then_unloads_them()
    {
        SceneManager.AddToBuild("Idle", 0, () => new SceneFromLambda(_ => Probe.Make("idle")));
        SceneManager.AddToBuild("Loading", 1, () => new SceneFromLambda(_ => Probe.Make("loading")));
        SceneManager.LoadScene("Idle");
        Runtime.Step(0.02f);
        SceneManager.LoadSceneAsync("Loading", LoadSceneMode.Additive);
        Runtime.RunFor(0.2f);
        var load = SceneManager.LoadSceneAsync("Home", LoadSceneMode.Additive);
        Assert.True(Runtime.RunUntil(() => load.isDone, 2f));

        SceneManager.UnloadSceneAsync("Idle");
        SceneManager.UnloadSceneAsync("Loading");
        Runtime.Step(0.02f);

        Assert.Equal(1, SceneManager.sceneCount);
        // "Idle" was the active scene; with it unloaded the role passes to the one scene left.
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("home"));
        Assert.Null(GameObject.Find("idle"));
        Assert.Empty(_log.Of(LogType.Error));
    }

    [Fact]
    public void Names_not_in_the_build_list_are_logged_and_change_nothing()
    {
        SceneManager.LoadScene("Home");
        Runtime.Step(0.02f);

        SceneManager.LoadScene("Nowhere");
        SceneManager.LoadScene(42);
        var op = SceneManager.LoadSceneAsync("Nowhere", LoadSceneMode.Additive);
        // "Extra" is in the build list but not loaded, so unloading it is an error as well.
        var unload = SceneManager.UnloadSceneAsync("Extra");
        Runtime.Step(0.02f);

        // Failed requests still return operations that finish, so code waiting on isDone does not
        // hang.
        Assert.True(op.isDone);
        Assert.True(unload.isDone);
        Assert.NotNull(GameObject.Find("home"));
        // Two failed LoadScene calls, one failed async load and one failed unload.
        Assert.Equal(4, _log.Of(LogType.Error).Count());
        Assert.Contains("Scene 'Nowhere' couldn't be loaded because it is not in the build list.", _log.Of(LogType.Error));
    }

    [Fact]
    public void FindObjectOfType_searches_every_loaded_scene_for_active_components_only()
    {
        SceneManager.LoadScene("SceneLevel");
        Runtime.Step(0.02f);
        var inactive = Probe.Make("inactive");
        inactive.gameObject.SetActive(false);
        var disabled = Probe.Make("disabled");
        disabled.enabled = false;
        var parent = new GameObject("parent");
        Probe.Make("underInactive", parent.transform);
        // The child stays active in itself but not in the hierarchy, which is enough to hide it
        // from both kinds of search.
        parent.SetActive(false);

        // only "keeper" (survivors) and "level" are live; destroy them one by one
        Assert.Equal(new[] { "level", "keeper" }, Object.FindObjectsOfType<Probe>().ConvertAll(p => p.name));
        Object.Destroy(GameObject.Find("level"));
        Runtime.Step(0.02f);
        Assert.Equal("keeper", Object.FindObjectOfType<Probe>()!.name);
        Object.Destroy(GameObject.Find("keeper"));
        Runtime.Step(0.02f);
        Assert.Null(Object.FindObjectOfType<Probe>());

        // "disabled" was passed over for its component alone; its object is active, so enabling
        // the component makes it findable.
        disabled.enabled = true;
        Assert.Same(disabled, Object.FindObjectOfType<Probe>());
        Assert.Null(GameObject.Find("inactive"));
        Assert.Null(GameObject.Find("underInactive"));
    }

    [Fact]
    public void GameObject_Find_looks_through_children_of_every_loaded_scene()
    {
        SceneManager.LoadScene("Home");
        Runtime.Step(0.02f);
        var root = new GameObject("root");
        // Two levels below the root, so a search of roots and their direct children would miss it.
        var deep = new GameObject("deep", new GameObject("mid", root.transform).transform);
        deep.tag = "Player";

        Assert.Same(deep, GameObject.Find("deep"));
        Assert.Same(deep, GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.Find("missing"));
    }

    [Fact]
    public void What_an_object_makes_while_its_scene_is_torn_down_goes_with_the_scene()
    {
        SceneManager.AddToBuild("Spawner", 6, () => new SceneFromLambda(_ =>
            Probe.Make("spawner").onDestroy = _ => Probe.Make("leftover")));
        SceneManager.LoadScene("Spawner");
        Runtime.Step(0.02f);
        // Update is logged from here on, and the second step after the load gives a surviving
        // "leftover" a frame in which its Update would show up in the log.
        Probe.only = new() { "Awake", "OnDestroy", "Update" };

        SceneManager.LoadScene("Home");
        Runtime.Step(0.02f);
        Runtime.Step(0.02f);

        // Left in the dead scene it would update for ever while no search could find it.
        Assert.Equal(new[] { "leftover.Awake@2", "leftover.OnDestroy@2" }, Probe.Of("leftover"));
        Assert.Null(GameObject.Find("leftover"));
    }
}

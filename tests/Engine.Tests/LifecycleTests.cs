/*
 * Pins down which Behaviour hooks the engine calls, in what order and in which frame. Tests build
 * objects, step the Runtime by hand with a fixed time, and compare the shared Probe log with exact
 * "name.Hook@frame" strings, where frame 0 means before the first step. The log, its hook filter
 * and the frame counter are static, so the constructor, which xUnit runs before each test case,
 * resets them, and no other test may step the Runtime at the same time.
 */
namespace NumberIsles.Engine.Tests;

public class LifecycleTests
{
    // One fixed step per frame, so FixedUpdate shows up once in every frame.
    private const float Frame = 0.02f;

    public LifecycleTests()
    {
        Runtime.Reset();
        Debug.Capture();
        Probe.Clear();
    }

    [Fact]
    public void Hooks_run_in_order_over_the_life_of_an_object()
    {
        // AddComponent wakes the probe on the spot, which is why Awake and OnEnable carry frame 0
        // while Start waits for the first step.
        var p = Probe.Make("a");
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        // Destroy is called in the Update of frame 3, yet LateUpdate@3 still comes before
        // OnDisable and OnDestroy; the fourth step must add nothing.
        p.onUpdate = self => Object.Destroy(self.gameObject);
        Runtime.Step(Frame);
        Runtime.Step(Frame);

        Assert.Equal(new[]
        {
            "a.Awake@0", "a.OnEnable@0",
            "a.Start@1", "a.FixedUpdate@1", "a.Update@1", "a.LateUpdate@1",
            "a.FixedUpdate@2", "a.Update@2", "a.LateUpdate@2",
            "a.FixedUpdate@3", "a.Update@3", "a.LateUpdate@3", "a.OnDisable@3", "a.OnDestroy@3",
        }, Probe.log);
    }

    [Fact]
    public void A_template_spawned_during_a_frame_wakes_at_once_and_starts_in_the_next_frame()
    {
        Vector3 seenAtAwake = default;
        Transform? parentAtAwake = null;
        var template = new Prefab("b", go =>
        {
            var child = new GameObject("b.child", go.transform);
            child.AddComponent<Probe>();
            var p = go.AddComponent<Probe>();
            // The callback is attached after AddComponent and still fires, so waking has to wait
            // until the template is built, placed and parented; seenAtAwake and parentAtAwake
            // check the last two.
            p.onAwake = self => { seenAtAwake = self.transform.position; parentAtAwake = self.transform.parent; };
        });
        var holder = Probe.Make("a");
        holder.onUpdate = self =>
        {
            if (Time.frameCount == 2) Object.Instantiate(template, new Vector3(4, 5, 0), 0f, self.transform);
        };
        Probe.only = new() { "Awake", "OnEnable", "Start", "Update" };

        Runtime.RunFor(4 * Frame, Frame);

        Assert.Equal(new[] { "b.Awake@2", "b.OnEnable@2", "b.Start@3", "b.Update@3", "b.Update@4" }, Probe.Of("b"));
        Assert.Equal(new[] { "b.child.Awake@2", "b.child.OnEnable@2", "b.child.Start@3", "b.child.Update@3", "b.child.Update@4" }, Probe.Of("b.child"));
        Assert.Equal(new Vector3(4, 5, 0), seenAtAwake);
        Assert.Same(holder.transform, parentAtAwake);
    }

    [Fact]
    public void Instantiating_during_a_scene_wake_does_not_wake_the_rest_of_the_scene_early()
    {
        var template = new Prefab("spawned", go => go.AddComponent<Probe>());
        SceneManager.AddToBuild("S", 0, () => new SceneFromLambda(_ =>
        {
            var first = Probe.Make("first");
            // Attached after Make has returned, this works only because objects built by a scene
            // wake once the scene is complete. Instantiate then runs in the middle of that wake,
            // with "second" still waiting.
            first.onAwake = _ => Object.Instantiate(template);
            Probe.Make("second");
        }));
        Probe.only = new() { "Awake" };

        SceneManager.LoadScene("S");
        Runtime.Step(Frame);

        // The spawned object wakes inside the Instantiate call, between the two scene objects.
        // Frame 1 shows that LoadScene leaves the work to the next step.
        Assert.Equal(new[] { "first.Awake@1", "spawned.Awake@1", "second.Awake@1" }, Probe.log);
    }

    [Fact]
    public void An_object_made_inactive_wakes_at_its_first_activation_only()
    {
        var template = new Prefab("t", go =>
        {
            go.SetActive(false);
            go.AddComponent<Probe>();
            new GameObject("t.child", go.transform).AddComponent<Probe>();
        });
        var go = Object.Instantiate(template);
        Runtime.RunFor(2 * Frame, Frame);
        Assert.Empty(Probe.log);

        go.SetActive(true);
        Runtime.Step(Frame);
        go.SetActive(false);
        go.SetActive(true);
        Runtime.Step(Frame);

        Assert.Equal(new[] { "t.Awake@2", "t.OnEnable@2", "t.Start@3", "t.FixedUpdate@3", "t.Update@3", "t.LateUpdate@3",
            "t.OnDisable@3", "t.OnEnable@3", "t.FixedUpdate@4", "t.Update@4", "t.LateUpdate@4" }, Probe.Of("t"));
        Assert.Equal(new[] { "t.child.Awake@2", "t.child.OnEnable@2" }, Probe.Of("t.child").GetRange(0, 2));
    }

    public static TheoryData<string> Switches => new() { "SetActive", "enabled" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switching_off_fires_OnDisable_and_stops_updates_until_switched_on(string how)
    {
        Probe.only = new() { "OnEnable", "OnDisable", "Start", "Update" };
        var p = Probe.Make("a");
        Action<bool> turn = how == "SetActive" ? on => p.gameObject.SetActive(on) : on => p.enabled = on;
        Runtime.Step(Frame);

        turn(false);
        // The repeated call changes no state, so it must not log a second OnDisable.
        turn(false);
        Runtime.Step(Frame);
        // Switched on between frames 2 and 3: OnEnable@2 comes at once, Update resumes in frame 3,
        // and Start is not repeated.
        turn(true);
        Runtime.Step(Frame);

        Assert.Equal(new[] { "a.OnEnable@0", "a.Start@1", "a.Update@1", "a.OnDisable@1", "a.OnEnable@2", "a.Update@3" }, Probe.log);
        Assert.True(p.isActiveAndEnabled);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_behaviour_switched_off_before_its_first_frame_starts_when_switched_on(string how)
    {
        Probe.only = new() { "Start" };
        var p = Probe.Make("a");
        Action<bool> turn = how == "SetActive" ? on => p.gameObject.SetActive(on) : on => p.enabled = on;
        turn(false);
        Runtime.RunFor(3 * Frame, Frame);
        Assert.Empty(Probe.log);

        // Three frames have gone by, so the overdue Start comes in frame 4, and just once although
        // three more frames are run.
        turn(true);
        Runtime.RunFor(3 * Frame, Frame);
        Assert.Equal(new[] { "a.Start@4" }, Probe.log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        Probe.only = new() { "OnDisable", "OnDestroy" };
        var parent = Probe.Make("p");
        var child = Probe.Make("c", parent.transform);
        bool existedLater = false, foundLater = false;
        parent.onUpdate = self => { if (Time.frameCount == 1) Object.Destroy(self.gameObject); };
        parent.onLateUpdate = self =>
        {
            existedLater = Object.Exists(self.gameObject) && self.gameObject;
            foundLater = GameObject.Find("c") == child.gameObject;
        };

        Runtime.Step(Frame);

        Assert.True(existedLater);
        Assert.True(foundLater);
        // The child goes before its parent, and each gets OnDisable directly followed by
        // OnDestroy.
        Assert.Equal(new[] { "c.OnDisable@1", "c.OnDestroy@1", "p.OnDisable@1", "p.OnDestroy@1" }, Probe.log);
        // The C# references outlive the engine objects, so exists, the conversion to bool and
        // Object.Exists must all report that they are gone.
        Assert.False(parent.gameObject.exists);
        Assert.False(child.gameObject);
        Assert.False(Object.Exists(child));
        Assert.Null(GameObject.Find("p"));
        Assert.Null(Object.FindObjectOfType<Probe>());
        Assert.Null(parent.gameObject.GetComponent<Probe>());

        Runtime.Step(Frame);
        Assert.Equal(4, Probe.log.Count);
        Assert.Equal(0, Runtime.BehaviourCount);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var p = Probe.Make("a");
        var other = p.gameObject.AddComponent<Probe>();
        Object.Destroy(p);
        // Destruction is still pending here, so the first probe is found; after the step
        // GetComponent falls through to the second one.
        Assert.Same(p, p.gameObject.GetComponent<Probe>());
        Runtime.Step(Frame);

        Assert.False(p);
        Assert.True(p.gameObject);
        Assert.Same(other, p.gameObject.GetComponent<Probe>());
    }

    [Fact]
    public void Destroy_with_a_delay_waits_game_time()
    {
        var p = Probe.Make("a");
        Object.Destroy(p.gameObject, 0.5f);
        // Checked at about 0.4 and 0.6 seconds, a tenth either side of the delay, so rounding in
        // the summed frame times cannot decide the result.
        Runtime.RunFor(0.4f, Frame);
        Assert.True(p.gameObject);
        Runtime.RunFor(0.2f, Frame);
        Assert.False(p.gameObject);
    }

    [Fact]
    public void An_object_that_never_woke_is_destroyed_without_hooks()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddComponent<Probe>();
        Object.Destroy(go);
        // No filter is set, so the empty log covers OnDisable and OnDestroy too: they are kept for
        // objects that had their Awake.
        Runtime.Step(Frame);

        Assert.Empty(Probe.log);
        Assert.False(go);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_others_still_run()
    {
        var log = Debug.Capture();
        var bad = Probe.Make("bad");
        // Probe writes its entry before calling onUpdate, so this throws inside the engine's call
        // to Update. It must neither leave Runtime.Step nor cost "good" its turn.
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        Probe.Make("good");
        Probe.only = new() { "Update" };

        Runtime.Step(Frame);

        Assert.Contains("good.Update@1", Probe.log);
        Assert.Contains(log.Of(LogType.Error), l => l.Contains("boom") && l.Contains("'bad'"));
    }

    public static TheoryData<bool> DestroyOrDeactivate => new() { true, false };

    [Theory]
    [MemberData(nameof(DestroyOrDeactivate))]
    public void A_child_leaving_its_parent_from_OnDisable_does_not_spare_its_siblings(bool destroy)
    {
        var parent = new GameObject("parent");
        var leaver = Probe.Make("leaver", parent.transform);
        Probe.Make("sibling", parent.transform);
        // Leaving the parent here changes the list of children while the engine is switching them
        // off, which could make a plain index loop skip the sibling.
        leaver.onDisable = self => self.transform.SetParent(null);
        Runtime.Step(Frame);
        Probe.Clear();
        Probe.only = new() { "OnDisable", "OnDestroy", "Update" };

        // Destroy waits for the end of frame 2, so the sibling still gets Update@2;
        // SetActive(false) acts at once, while the frame count is still 1.
        if (destroy) Object.Destroy(parent); else parent.SetActive(false);
        Runtime.Step(Frame);
        Runtime.Step(Frame);

        // The sibling is switched off with its parent and, once off, gets no more updates.
        var expected = destroy ? new[] { "sibling.Update@2", "sibling.OnDisable@2", "sibling.OnDestroy@2" } : new[] { "sibling.OnDisable@1" };
        Assert.Equal(expected, Probe.Of("sibling"));
    }
}

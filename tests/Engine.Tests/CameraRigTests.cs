/*
 * Checks where CameraRig puts the camera for a set of weighted targets, and how CameraCinematics
 * takes it over for a tour of stops. The helpers build a rig and still targets; tests then advance
 * the engine clock with Runtime.Step or RunFor and read the rig's position. Smoothing is off
 * unless a test asks for it, so the camera reaches its framing in one step and positions can be
 * compared exactly. Target fades and cinematics run on game time, so those checks are tied to
 * elapsed seconds.
 */
namespace NumberIsles.Engine.Tests;

public class CameraRigTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The camera starts at z = -10 with size 8, the base that zoom multiplies. cam is null when
    /// withCamera is false, the case where the rig has only a transform to move.
    /// </summary>
    private static (CameraRig rig, Camera? cam) MakeRig(bool withCamera = true, float smoothness = 0f)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = new Vector3(0, 0, -10);
        Camera? cam = null;
        if (withCamera)
        {
            cam = go.AddComponent<Camera>();
            cam.orthographicSize = 8f;
        }
        var rig = go.AddComponent<CameraRig>();
        rig.followSmoothness = smoothness;
        return (rig, cam);
    }

    private static Transform At(float x, float y, string name = "t")
    {
        var t = new GameObject(name).transform;
        t.position = new Vector3(x, y, 0);
        return t;
    }

    private static Vector2 Cam(CameraRig rig) => new(rig.transform.position.X, rig.transform.position.Y);

    [Fact]
    public void The_camera_goes_to_the_centre_weighted_per_axis_and_keeps_its_z()
    {
        Runtime.Reset();
        var (rig, _) = MakeRig();
        // Each axis has its own weighted mean: x = (0 × 1 + 10 × 3) / 4 = 7.5 and y = (0 × 1 + 8 ×
        // 1) / 2 = 4. The negative weight below counts as none; taken literally it would drag x to
        // the far side of zero.
        rig.AddCameraTarget(At(0, 0), 1, 1);
        rig.AddCameraTarget(At(10, 4), 3, 0);   // pulls only sideways
        rig.AddCameraTarget(At(2, 8), 0, 1);    // pulls only up and down
        rig.AddCameraTarget(At(50, 50), -1, 0); // no pull at all
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(7.5f, 4f), Cam(rig));
        Assert.Equal(-10f, rig.transform.position.Z);
    }

    [Fact]
    public void Offsets_changed_after_adding_and_the_rig_offset_shift_the_framing()
    {
        Runtime.Reset();
        var (rig, _) = MakeRig();
        var hero = At(0, 0, "hero");
        rig.AddCameraTarget(hero);
        rig.AddCameraTarget(At(6, 2, "enemy"));
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(3, 1), Cam(rig));

        // GetCameraTarget hands back the entry the rig itself uses, so a change shows in the next
        // step. The centre in x becomes (-1 + 6) / 2 = 2.5.
        rig.GetCameraTarget(hero)!.targetOffset = new Vector2(-1, 0);
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(2.5f, 1), Cam(rig));

        // The rig's offset is added after averaging, so it moves the framing by its full amount: 1
        // - 2 = -1.
        rig.offset = new Vector2(0, -2);
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(2.5f, -1), Cam(rig));
    }

    [Fact]
    public void Removing_at_once_or_over_a_duration_and_adding_over_a_duration()
    {
        Runtime.Reset();
        var (rig, _) = MakeRig();
        var a = At(0, 0);
        var b = At(10, 0);
        rig.AddCameraTarget(a);
        rig.AddCameraTarget(b);
        Runtime.Step(Frame);
        Assert.Equal(5f, Cam(rig).X, 4);

        rig.RemoveCameraTarget(b);
        Assert.Single(rig.CameraTargets);
        Runtime.Step(Frame);
        Assert.Equal(0f, Cam(rig).X, 4);

        // Fading in over 1 s: at half influence b holds a third of the weight.
        rig.AddCameraTarget(b, duration: 1f);
        Runtime.RunFor(0.5f);
        Assert.Equal(10f / 3f, Cam(rig).X, 1);
        Runtime.RunFor(0.5f);
        Assert.Equal(5f, Cam(rig).X, 3);

        rig.RemoveCameraTarget(b, 1f);
        Runtime.RunFor(0.5f);
        Assert.Equal(10f / 3f, Cam(rig).X, 1);
        // A target removed over a duration stays in the list while its influence falls, and leaves
        // only when the fade is over.
        Assert.Equal(2, rig.CameraTargets.Count);
        // A little more than the remaining half second, so that rounding in the summed frame times
        // cannot leave the fade unfinished.
        Runtime.RunFor(0.55f);
        Assert.Single(rig.CameraTargets);
        Assert.Equal(0f, Cam(rig).X, 3);
    }

    [Fact]
    public void Removing_all_at_once_empties_the_list_and_the_camera_holds_still()
    {
        Runtime.Reset();
        var (rig, _) = MakeRig(smoothness: 0.5f);
        var hero = At(10, 0);
        rig.AddCameraTarget(hero);
        rig.AddCameraTarget(At(10, 6));
        // At a smoothness of 0.5 the camera is still on its way after 0.2 s. With no targets left
        // it must stop right there, neither finishing the move nor drifting towards the origin.
        Runtime.RunFor(0.2f);
        var held = rig.transform.position;
        rig.RemoveAllCameraTargets();
        Assert.Empty(rig.CameraTargets);
        // Moving the former target shows that the rig no longer follows it.
        hero.position = new Vector3(-40, 0, 0);
        Runtime.RunFor(1f);
        Assert.Equal(held, rig.transform.position);

        rig.AddCameraTarget(hero);
        rig.AddCameraTarget(At(0, 0));
        rig.RemoveAllCameraTargets(0.5f);
        Assert.Equal(2, rig.CameraTargets.Count);
        Runtime.RunFor(0.55f);
        Assert.Empty(rig.CameraTargets);
    }

    [Fact]
    public void Smoothing_eases_towards_the_framing_and_zoom_scales_the_base_size()
    {
        Runtime.Reset();
        var (rig, cam) = MakeRig(smoothness: 0.25f);
        rig.AddCameraTarget(At(10, 0));
        rig.zoom = 0.5f;
        Runtime.Step(Frame);
        // One frame of smoothing must move the camera a little, but nowhere near the full 10
        // units.
        float first = Cam(rig).X;
        Assert.InRange(first, 0.1f, 2f);
        Assert.InRange(cam!.orthographicSize, 4f, 8f);
        Runtime.RunFor(3f);
        Assert.Equal(10f, Cam(rig).X, 2);
        // Zoom multiplies the size the camera began with, 8 × 0.5 = 4, and is eased in like the
        // position.
        Assert.Equal(4f, cam.orthographicSize, 2);
    }

    [Fact]
    public void Without_a_camera_component_only_the_transform_moves()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var (rig, _) = MakeRig(withCamera: false);
        rig.AddCameraTarget(At(3, 4));
        // Zoom has no camera to act on here, and that must pass without an error.
        rig.zoom = 2f;
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(3, 4), Cam(rig));
        Assert.Empty(log.Of(LogType.Error));
    }

    /// <summary>
    /// The camera's state after one frame, kept so that the whole tour can be checked by time
    /// afterwards.
    /// </summary>
    private sealed record Shot(float time, Vector2 pos, float size, bool playing);

    /// <summary>
    /// The tour runs: travel to far 0 to 1 s, hold to 2 s, travel to near until 3 s, hold to 4 s.
    /// Returning to the origin adds endDuration, 1 s, so the finish moves from 4 s to 5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 4f)]
    public void A_cinematic_visits_its_stops_in_order_holds_each_and_finishes_once(bool returnToOrigin, float finishAt)
    {
        Runtime.Reset();
        var (rig, cam) = MakeRig();
        var hero = At(0, 0, "hero");
        rig.AddCameraTarget(hero);
        var cin = rig.gameObject.AddComponent<CameraCinematics>();
        cin.returnToOrigin = returnToOrigin;
        cin.endDuration = 1f;
        var far = At(20, 0, "far");
        var near = At(0, 10, "near");
        cin.AddCinematicTarget(near, 1f, 1f, 1f, Ease.OutQuad);
        // Inserting at index 0 puts this stop before the one added earlier, so list order decides
        // the tour, not the order of the calls.
        cin.AddCinematicTarget(far, 1f, 1f, 0.5f, Ease.OutQuad, index: 0); // goes first
        int started = 0, finished = 0;
        float finishedTime = -1f;
        cin.OnCinematicStarted += () => started++;
        // The handler empties the stop list and swaps the rig's targets while the cinematic is
        // still raising its event, so both components must cope with being changed from inside the
        // callback.
        cin.OnCinematicFinished += () =>
        {
            finished++;
            finishedTime = Time.time;
            // How a level hands over: clear the stops, frame the hero with the next island.
            cin.CinematicTargets.Clear();
            rig.RemoveAllCameraTargets();
            rig.AddCameraTarget(hero);
            rig.AddCameraTarget(At(4, 0));
        };
        Runtime.Step(Frame);
        cin.Play();
        float t0 = Time.time;
        var shots = new List<Shot>();
        // Seven seconds go well past the longest tour, which would expose a second finish or a
        // tour that starts again.
        for (int i = 0; i < 7 * 60; i++)
        {
            Runtime.Step(Frame);
            shots.Add(new Shot(Time.time - t0, Cam(rig), cam!.orthographicSize, cin.isPlaying));
        }
        // Gives the first frame at or after t; the small tolerance allows for rounding in the
        // summed frame times.
        Shot When(float t) => shots.Find(s => s.time >= t - 1e-4f)!;

        Assert.Equal(1, started);
        Assert.Equal(1, finished);
        Assert.Equal(finishAt, finishedTime - t0, 1);
        // On the way to the far stop, the rig does not pull back to the hero.
        Assert.InRange(When(0.5f).pos.X, 5f, 19f);
        // The samples keep 0.05 s, three frames, away from the start and end of the hold, so a
        // one-frame shift does not matter. Size 4 is the base 8 times this stop's zoom of 0.5.
        foreach (var t in new[] { 1.05f, 1.5f, 1.95f })
        {
            Assert.Equal(new Vector2(20, 0), When(t).pos);
            Assert.Equal(4f, When(t).size);
        }
        foreach (var t in new[] { 3.05f, 3.5f, 3.95f })
        {
            Assert.Equal(new Vector2(0, 10), When(t).pos);
            Assert.Equal(8f, When(t).size);
        }
        // Halfway back the camera must be between the last stop and the hero, which rules out a
        // jump at either end.
        if (returnToOrigin) Assert.InRange(When(4.5f).pos.Y, 0.5f, 9.5f);
        // After the end the rig frames its new targets again.
        Assert.Equal(new Vector2(2, 0), shots[^1].pos);
        Assert.False(shots[^1].playing);
        Assert.Empty(cin.CinematicTargets);
    }

    [Fact]
    public void Stopping_or_emptying_the_stops_ends_a_cinematic_without_the_finished_event()
    {
        Runtime.Reset();
        var log = Debug.Capture();
        var (rig, _) = MakeRig();
        var hero = At(0, 0);
        rig.AddCameraTarget(hero);
        var cin = rig.gameObject.AddComponent<CameraCinematics>();
        int finished = 0;
        cin.OnCinematicFinished += () => finished++;
        cin.AddCinematicTarget(At(10, 0), 1f, 1f);
        Runtime.Step(Frame);

        cin.Play();
        Runtime.RunFor(0.5f);
        cin.Stop();
        // After Stop a single step is enough for the rig to frame the hero at the origin again.
        Runtime.Step(Frame);
        Assert.False(cin.isPlaying);
        Assert.Equal(Vector2.Zero, Cam(rig));

        cin.Play();
        Runtime.RunFor(0.5f);
        // Emptying the list in the middle of the tour must end it without an index error, and the
        // camera goes back to the rig.
        cin.CinematicTargets.Clear();
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        Assert.False(cin.isPlaying);
        Assert.Equal(Vector2.Zero, Cam(rig));

        cin.Play(); // nothing to play
        Assert.False(cin.isPlaying);
        // Longer than the one-stop tour would have taken, so a finished event that was merely late
        // would be caught too.
        Runtime.RunFor(3f);
        Assert.Equal(0, finished);
        Assert.Empty(log.Of(LogType.Error));
    }
}

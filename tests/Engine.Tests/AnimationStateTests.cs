/*
 * Drives an AnimationState over the fixture skeleton and checks the bone pose, the current entry
 * and the order of its events. The constructor builds fresh data, skeleton and state for a test
 * and turns the four events into strings in _log, so one list comparison covers both which events
 * came and in what order. Step plays the part of the frame loop. The expected angles follow from
 * spin turning the arm at 90° a second and wave at -90° a second, and both spin and strike last
 * one second.
 */
namespace NumberIsles.Engine.Tests;

public class AnimationStateTests
{
    private readonly SkeletonData _data;
    private readonly Skeleton _skeleton;
    private readonly AnimationState _state;
    private readonly List<string> _log = new();

    public AnimationStateTests()
    {
        Runtime.Reset();
        _data = SkeletonFixture.Build();
        _skeleton = new Skeleton(_data);
        // With no default mix a new animation replaces the old one at once; tests that want a
        // crossfade set it themselves.
        _state = new AnimationState(_data) { defaultMix = 0f };
        // These handlers are added before any a test adds, so an event is logged before a test's
        // own handler reacts to it.
        _state.Start += e => _log.Add("start " + e.animation.name);
        _state.Complete += e => _log.Add("complete " + e.animation.name);
        _state.End += e => _log.Add("end " + e.animation.name);
        _state.Event += (e, ev) => _log.Add(ev.name);
    }

    /// <summary>
    /// Update moves time on and raises events, Apply writes the pose into the bones, and only then
    /// can world transforms be worked out from them.
    /// </summary>
    private void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) { _state.Update(dt); _state.Apply(_skeleton); _skeleton.UpdateWorldTransform(); }
    }

    private float ArmRotation => _skeleton.FindBone("arm")!.rotation;

    [Fact]
    public void OneShotCompletesOnceAtItsEndAndHoldsItsLastFrame()
    {
        var e = _state.SetAnimation(0, "strike", false)!;
        // Nine steps reach 0.9 s, just short of the end. The next five run to 1.4 s, so the later
        // checks also show that completion is not repeated and the last frame stays.
        Step(0.1f, 9);
        Assert.False(e.isComplete);
        Step(0.1f, 5);
        Assert.True(e.isComplete);
        Assert.Equal(new[] { "start strike", "hit", "final", "complete strike" }, _log);
        Assert.Equal(2f, _skeleton.FindBone("arm")!.y, 3);
    }

    [Fact]
    public void LoopCompletesEachWrapAndFiresItsEventOncePerPass()
    {
        var e = _state.SetAnimation(0, "spin", true)!;
        Step(0.25f, 3);
        Assert.False(e.isComplete);
        Step(0.25f, 1);
        Assert.True(e.isComplete);
        Step(0.25f, 6); // 2.5 s in total
        Assert.Equal(new[] { "start spin", "tick", "complete spin", "tick", "complete spin", "tick" }, _log);
        // A frame much longer than the loop still reports each pass.
        _log.Clear();
        // Update alone, without Apply, is enough to raise events. Going from 2.5 s to 4.5 s
        // crosses the wraps at 3 s and 4 s, each followed by that pass's tick.
        _state.Update(2f);
        Assert.Equal(new[] { "complete spin", "tick", "complete spin", "tick" }, _log);
    }

    [Fact]
    public void ReplacingEndsTheOldEntryAndCrossfadesOverTheMix()
    {
        _state.SetAnimation(0, "spin", true);
        Step(0.5f);
        Assert.Equal(45f, ArmRotation, 2);
        _state.defaultMix = 0.2f;
        var wave = _state.SetAnimation(0, "wave", true)!;
        Assert.Same(wave, _state.GetCurrent(0));
        // Both events are logged before any further Step: SetAnimation itself ends the old entry
        // and starts the new one, even though the old pose goes on blending out.
        Assert.Equal(new[] { "start spin", "tick", "end spin", "start wave" }, _log);
        Step(0.1f);
        // Half-way through the mix: spin at 54°, wave at -9°.
        Assert.Equal((54f + -9f) / 2f, ArmRotation, 1);
        // This brings the mix to its full 0.2 s, so mixingFrom is released and wave alone sets the
        // arm: -90° × 0.2 = -18°.
        Step(0.1f);
        Assert.Null(wave.mixingFrom);
        Assert.Equal(-18f, ArmRotation, 1);
        // The first two entries are skipped because spin's own tick came before it was replaced.
        // An entry that is fading out must raise no more events.
        Assert.DoesNotContain("tick", _log.Skip(2));
    }

    [Fact]
    public void EmptyAnimationFadesTheTrackOutThenClearsIt()
    {
        _state.SetAnimation(0, "spin", true);
        Step(0.5f);
        var empty = _state.SetEmptyAnimation(0, 0.5f);
        Step(0.25f);
        Assert.Equal(67.5f * 0.5f, ArmRotation, 1); // spin at 0.75 s, half faded back to setup
        Assert.Same(empty, _state.GetCurrent(0));
        // The fade is now at 0.55 s, past its 0.5 s length; the short step after it gives the
        // state one more update in which to drop the finished empty entry.
        Step(0.3f);
        Step(0.01f);
        Assert.Null(_state.GetCurrent(0));
        Assert.Equal(0f, ArmRotation, 3);
        Assert.Equal("end <empty>", _log[^1]);
    }

    [Fact]
    public void ClearTrackEndsAtOnceAndTheSetupPoseReturns()
    {
        _state.SetAnimation(0, "spin", true);
        Step(0.5f);
        _state.ClearTrack(0);
        Assert.Null(_state.GetCurrent(0));
        Assert.Equal("end spin", _log[^1]);
        // Clearing changes the track at once, but the check on the bone comes after another Step,
        // because Apply is what writes the pose.
        Step(0.1f);
        Assert.Equal(0f, ArmRotation, 3);
    }

    [Fact]
    public void HigherTracksApplyOverLowerOnes()
    {
        _state.SetAnimation(0, "spin", true);
        _state.SetAnimation(1, "wave", true);
        Step(0.5f);
        // Track 1 overrides track 0 rather than adding to it: spin at +45° and wave at -45° would
        // otherwise sum to 0.
        Assert.Equal(-45f, ArmRotation, 2);
        _state.ClearTrack(1);
        Step(0.1f);
        // Track 0 kept running underneath, so it shows up at 0.6 s: 90° × 0.6 = 54°.
        Assert.Equal(54f, ArmRotation, 2);
    }

    [Fact]
    public void TimeScalesOfTheStateAndTheEntryMultiply()
    {
        _state.timeScale = 2f;
        var e = _state.SetAnimation(0, "strike", false)!;
        e.timeScale = 0.5f;
        // 0.3 s × 2 × 0.5 leaves the entry at 0.3 s. A state scale of 0 then freezes it, however
        // long the step.
        Step(0.3f);
        Assert.Equal(0.3f, e.trackTime, 4);
        _state.timeScale = 0f;
        Step(1f);
        Assert.Equal(0.3f, e.trackTime, 4);
    }

    [Fact]
    public void QueuedAnimationFollowsAtTheEndOfTheOneBefore()
    {
        _state.SetAnimation(0, "strike", false);
        var next = _state.AddAnimation(0, "spin", true, 0f)!;
        Step(0.6f);
        Assert.Equal("strike", _state.GetCurrent(0)!.animation.name);
        Step(0.6f);
        Assert.Same(next, _state.GetCurrent(0));
        // Two steps make 1.2 s and strike ends at 1 s, so the 0.2 s left over is carried into the
        // queued animation instead of being lost at the frame boundary.
        Assert.Equal(0.2f, next.trackTime, 3);
        Assert.Contains("complete strike", _log);
        Assert.Equal(new[] { "end strike", "start spin" }, _log.Skip(_log.IndexOf("end strike")).Take(2));
    }

    [Fact]
    public void HandlerMayReplaceTheAnimationFromItsOwnCompletion()
    {
        // This calls SetAnimation while the state is still raising events for the same track, so
        // the state must tolerate being changed in the middle of an update.
        _state.Complete += e => { if (e.animation.name == "strike") _state.SetAnimation(0, "spin", true); };
        _state.SetAnimation(0, "strike", false);
        Step(0.6f, 2);
        Assert.Equal("spin", _state.GetCurrent(0)!.animation.name);
        Step(0.6f);
        Assert.Contains("tick", _log);
    }

    [Fact]
    public void UnknownAnimationIsLoggedAndGivesNull()
    {
        var log = Debug.Capture();
        Assert.Null(_state.SetAnimation(0, "nope", true));
        Assert.Null(_state.AddAnimation(0, "nope", true, 0));
        Assert.Contains(log.lines, l => l.message.Contains("'nope'"));
    }

    [Fact]
    public void AttachmentKeysSwitchAndComeBackWhenTheAnimationGoes()
    {
        var hand = _skeleton.FindSlot("hand")!;
        _state.SetAnimation(0, "hide", false);
        Step(0.1f);
        Assert.Null(hand.attachment);
        _state.SetAnimation(0, "spin", true);
        Step(0.1f);
        Assert.Equal("hand", hand.attachment!.name);
    }

    [Fact]
    public void SteppedKeysHoldTheirValue()
    {
        _state.SetAnimation(0, "steps", false);
        // At 0.9 s the arm still holds exactly 10°, and at 1.1 s exactly 50°; an interpolated key
        // would show a value in between.
        Step(0.9f);
        Assert.Equal(10f, ArmRotation, 3);
        Step(0.2f);
        Assert.Equal(50f, ArmRotation, 3);
    }

    [Fact]
    public void AnEntryReplacedInsideItsOwnCallbackFiresNothingMoreFromThatStep()
    {
        // One long step carries the loop past its end and into its next pass, whose event must not
        // arrive after a completion handler has already replaced the entry.
        _state.SetAnimation(0, "spin", true);
        _state.Complete += e => { if (e.animation.name == "spin") _state.SetAnimation(0, "wave", true); };
        Step(1.6f);
        Assert.Equal(new[] { "start spin", "tick", "complete spin", "end spin", "start wave" }, _log);
    }
}

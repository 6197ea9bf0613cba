using static NumberIsles.Engine.Tests.AudioTestKit;

namespace NumberIsles.Engine.Tests;

/// <summary>What something covering the game (an ad) holds: game time, the keyboard and the sound.</summary>
public class CoverHoldTests
{
    [Fact]
    public void HeldGameTimeStandsStillWhileRealTimeAndItsWaitsRunOn()
    {
        Runtime.Reset();
        var owner = new GameObject("o").AddComponent<Probe>();
        bool game = false, real = false;
        owner.Invoke(() => game = true, 0.5f);
        owner.StartCoroutine(After(new WaitForSecondsRealtime(0.5f), () => real = true));
        Time.gameTimeHeld = true;
        Runtime.RunFor(1f);
        Assert.Equal(0d, Time.timeAsDouble);
        Assert.True(Time.unscaledTime >= 1f);
        Assert.Equal((false, true), (game, real));

        Time.gameTimeHeld = false;
        Runtime.RunFor(0.6f);
        Assert.True(game);
    }

    [Fact]
    public void OnlyTheKeyboardsOwnerSeesItsKeys()
    {
        Runtime.Reset();
        var owner = new object();
        Input.keyboardOwner = owner;
        Input.SetKey(Key.Enter, true);
        Input.AddText("a");
        Runtime.Step(1 / 60f);
        Assert.Equal("", Input.inputString); // nothing typed reaches a field beneath
        Assert.False(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKey(Key.Enter));
        Assert.False(Input.GetKeyDown(Key.Enter, new object()));
        Assert.True(Input.GetKeyDown(Key.Enter, owner));
        Input.keyboardOwner = null;
        Assert.True(Input.GetKey(Key.Enter));

        // The owner spent the press as it let go: nobody else reads it as gone down this frame.
        Input.UseKeyPresses();
        Assert.False(Input.GetKeyDown(Key.Enter));
        Assert.True(Input.GetKey(Key.Enter));
    }

    [Fact]
    public void AHeldMixIsSilentAndPicksUpWhereItStopped()
    {
        Runtime.Reset();
        var source = Source(Ramp(), loop: false);
        source.Play();
        Mix(100);
        AudioEngine.paused = true;
        Assert.All(Mix(100), v => Assert.Equal(0f, v));
        AudioEngine.paused = false;
        Assert.Equal(0.1f, Mix(1)[0], 3); // sample 100 of the ramp: nothing was skipped
    }

    private static System.Collections.IEnumerator After(YieldInstruction wait, Action then)
    {
        yield return wait;
        then();
    }
}

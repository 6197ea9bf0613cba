/*
 * Checks how GamepadKeys.AddHeld turns the buttons and left stick of a pad into held engine keys.
 * FakePad supplies the pad's state from plain fields, Held runs AddHeld on a fresh array and lists
 * the keys it marked, and the tests compare that list with the expected keys.
 */
using NumberIsles.Desktop.Controls;
using NumberIsles.Engine;
using Raylib_cs;

namespace NumberIsles.Desktop.Tests;

public class GamepadKeysTests
{
    private sealed class FakePad : IGamepad
    {
        public bool plugged = true;
        public readonly HashSet<GamepadButton> down = new();
        public float x, y;

        public void Poll() { }
        public bool connected => plugged;
        public bool IsDown(GamepadButton button) => down.Contains(button);
        public float Axis(GamepadAxis axis) => axis switch { GamepadAxis.LeftX => x, GamepadAxis.LeftY => y, _ => 0f };
    }

    private static Key[] Held(FakePad pad)
    {
        // AddHeld marks keys by their numeric value, so an array of this length fits only while
        // the Key values run from 0 without gaps.
        var held = new bool[Enum.GetValues<Key>().Length];
        GamepadKeys.AddHeld(pad, held);
        return Enum.GetValues<Key>().Where(k => held[(int)k]).ToArray();
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, new[] { Key.Enter, Key.Digit1 })]   // A: the panel's main button, or tile 1
    [InlineData(GamepadButton.RightFaceRight, new[] { Key.Escape, Key.Digit2 })] // B: close or back, or tile 2
    [InlineData(GamepadButton.RightFaceLeft, new[] { Key.Digit3 })]
    [InlineData(GamepadButton.RightFaceUp, new[] { Key.Digit4 })]
    [InlineData(GamepadButton.LeftFaceLeft, new[] { Key.Left, Key.Digit5 })]    // the d-pad steers, or picks tiles 5 to 8
    [InlineData(GamepadButton.LeftFaceUp, new[] { Key.Up, Key.Digit6 })]
    [InlineData(GamepadButton.LeftFaceRight, new[] { Key.Right, Key.Digit7 })]
    [InlineData(GamepadButton.LeftFaceDown, new[] { Key.Down, Key.Digit8 })]
    [InlineData(GamepadButton.LeftTrigger1, new[] { Key.Digit9 })]
    [InlineData(GamepadButton.MiddleRight, new[] { Key.Enter })]
    [InlineData(GamepadButton.MiddleLeft, new[] { Key.Escape })]
    [InlineData(GamepadButton.RightThumb, new Key[0])]
    public void Each_button_holds_the_keys_the_screens_already_take(GamepadButton button, Key[] keys)
    {
        var pad = new FakePad();
        pad.down.Add(button);
        // Held lists keys in enum order, so the expected ones are sorted the same way and the rows
        // may name them in any order.
        Assert.Equal(keys.OrderBy(k => k), Held(pad));
    }

    /// <summary>
    /// The two axes are judged separately, so a diagonal holds two arrows. A lean of 0.5 already
    /// counts, while 0.49 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, new Key[0])]
    [InlineData(0.49f, -0.49f, new Key[0])] // a resting stick drifts a little
    [InlineData(-0.8f, 0f, new[] { Key.Left })]
    [InlineData(0.5f, 0f, new[] { Key.Right })]
    [InlineData(0f, -1f, new[] { Key.Up })] // the stick's y grows downwards
    [InlineData(0.7f, 0.7f, new[] { Key.Right, Key.Down })]
    public void The_left_stick_leans_on_the_arrows(float x, float y, Key[] keys)
        => Assert.Equal(keys.OrderBy(k => k), Held(new FakePad { x = x, y = y }));

    [Fact]
    public void A_pulled_out_pad_holds_nothing()
    {
        // The stick and a button are both active here, so only the connected check can keep the
        // result empty.
        var pad = new FakePad { plugged = false, x = -1f };
        pad.down.Add(GamepadButton.RightFaceDown);
        Assert.Empty(Held(pad));
    }
}

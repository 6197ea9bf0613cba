namespace NumberIsles.Engine.Synth;

/// <summary>The shapes an <see cref="Oscillator"/> makes.</summary>
public enum Waveform
{
    Sine,
    /// <summary>Pulse wave; its duty cycle is the oscillator's pulse width.</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>White noise, held for one cycle of the frequency (low frequencies sound grainy).</summary>
    Noise,
}

namespace NumberIsles.Desktop.Rendering;

/// <summary>
/// What the frame driver asks of a renderer besides drawing: where the picture goes, how much a frame may
/// upload, what a frame would miss, and the atlas's quiet moments.
/// </summary>
public interface IFrameRenderer : IRenderer
{
    /// <summary>Where the 9:16 picture goes in the window this frame.</summary>
    ScreenRect viewport { get; set; }

    /// <summary>
    /// Starts drawing into the picture kept from the last patched frame, to be changed in parts (see <see cref="clip"/>);
    /// false when there is no such picture, so all of it must be drawn. A frame drawn without this goes straight
    /// into the window and leaves the kept picture behind.
    /// </summary>
    bool BeginPatch();

    /// <summary>The part of the picture (window pixels) the frames drawn from now on change; null: all of it.</summary>
    ScreenRect? clip { set; }

    /// <summary>Copies the kept picture, patched, to the window.</summary>
    void EndPatch();

    /// <summary>Time the next frame may spend packing finished pictures into the atlas (stopwatch ticks).</summary>
    long uploadBudgetTicks { get; set; }

    /// <summary>Counts for the frame drawn last (<see cref="RenderStats.rasterised"/>: pictures it packed).</summary>
    RenderStats lastStats { get; }

    /// <summary>Times the atlas was rebuilt; a frame after a rebuild misses pictures until they are rasterised again.</summary>
    int rebuilds { get; }

    /// <summary>Quads of the last frame left out because their picture had never been rasterised.</summary>
    int lastFrameMissing { get; }

    /// <summary>True when the last frame drawn showed every picture it asked for, each sharp enough.</summary>
    bool lastFrameComplete { get; }

    /// <summary>The last frame was whole and nothing is on its way to the atlas: drawing the same again would look the same.</summary>
    bool settled { get; }

    /// <summary>Packs finished pictures within the upload budget and draws nothing.</summary>
    void PackWithoutDrawing();

    /// <summary>
    /// Runs <paramref name="draws"/> against a renderer that draws nothing and sends every picture asked for to the
    /// rasteriser; returns how many draws a frame made now would leave out.
    /// </summary>
    int Foresee(Action<IRenderer> draws);

    /// <summary>Sends the pictures the last frame asked for to workers and returns at once.</summary>
    void Dispatch();

    /// <summary>Waits for every picture and glyph asked for so far and packs them all (for a screenshot).</summary>
    void Finish();

    /// <summary>After a shown frame: opens the atlas's next page once frames have been calm for a while.</summary>
    void UseQuietFrame();

    /// <summary>On a held frame with time to spare: opens the atlas's next page now.</summary>
    void UseIdleFrame();
}

namespace NumberIsles.Engine;

/// <summary>
/// Where text fields copy to and paste from. The host puts the system clipboard here; without a host (tests, the
/// headless loop) a clipboard private to the game is used.
/// </summary>
public static class Clipboard
{
    /// <summary>The clipboard in use.</summary>
    public static IClipboard current { get; set; } = new InMemory();

    internal static void Reset() => current = new InMemory();

    private sealed class InMemory : IClipboard
    {
        private string _text = "";
        public string GetText() => _text;
        public void SetText(string text) => _text = text ?? "";
    }
}

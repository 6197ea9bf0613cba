using Raylib_cs;

namespace NumberIsles.Desktop.Controls;

/// <summary>The desktop's clipboard through raylib (the window must be open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}

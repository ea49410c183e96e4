using Engine;
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>The window's system clipboard; install with <c>Clipboard.SetProvider(new RaylibClipboard())</c> once the window is open.</summary>
    public sealed class RaylibClipboard : IClipboardProvider
    {
        public string GetText() => Raylib.GetClipboardText_() ?? "";

        public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
    }
}

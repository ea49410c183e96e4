namespace Engine
{
    /// <summary>The system clipboard, installed by the desktop program.</summary>
    public interface IClipboardProvider
    {
        string GetText();
        void SetText(string text);
    }
}

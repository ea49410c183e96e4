namespace Engine
{
    /// <summary>Clipboard text: the system clipboard when the window installed its provider, else kept in memory.</summary>
    public static class Clipboard
    {
        static IClipboardProvider? s_provider;
        static string s_memory = "";

        static Clipboard() => StaticResets.Register(static () => { s_memory = ""; s_provider = null; });

        public static string text
        {
            get
            {
                var p = s_provider;
                if (p == null) return s_memory;
                try { return p.GetText() ?? ""; }
                catch (System.Exception ex)
                {
                    Log.Exception(ex);
                    return s_memory;
                }
            }
            set
            {
                s_memory = value ?? "";
                var p = s_provider;
                if (p == null) return;
                try { p.SetText(s_memory); }
                catch (System.Exception ex) { Log.Exception(ex); }
            }
        }

        /// <summary>Installs the system clipboard (null goes back to memory).</summary>
        public static void SetProvider(IClipboardProvider? provider) => s_provider = provider;
    }
}

using Engine;

namespace Game.Content.Strings
{
    /// <summary>Every language's bank, registered at "Strings/&lt;language&gt;"; one file per language beside this one.</summary>
    public static class StringBanks
    {
        public const string Folder = "Strings/";

        /// <summary>Registers each bank with the resource store (once, at start-up, before the localisation service starts).</summary>
        public static void Register()
        {
            Resources.Register(Folder + "en", English.Build);
            Resources.Register(Folder + "chinese", Chinese.Build);
            Resources.Register(Folder + "arabic", Arabic.Build);
        }
    }
}

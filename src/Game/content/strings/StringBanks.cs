using System;
using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>Every language's bank, registered at "Strings/&lt;language&gt;"; one file per language beside this one.</summary>
    public static class StringBanks
    {
        public const string Folder = "Strings/";

        /// <summary>Registers each bank with the resource store, e.g. <c>StringBanks.Register(Resources.Register)</c>.</summary>
        public static void Register(Action<string, Func<StringBank>> register)
        {
            ArgumentNullException.ThrowIfNull(register);
            register(Folder + "en", English.Build);
        }
    }
}

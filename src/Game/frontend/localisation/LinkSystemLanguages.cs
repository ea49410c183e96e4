using System;
using Engine;

namespace Game.Frontend
{
    /// <summary>One detector row: the culture prefix, whole culture names and engine languages that stand for a bank language.</summary>
    [Serializable]
    public class LinkSystemLanguages
    {
        public string Language = "";
        public SystemLanguage[] EngineSystemLanguages = Array.Empty<SystemLanguage>();
        public string PreFix = "";
        public string[] SystemLanguages = Array.Empty<string>();
    }
}

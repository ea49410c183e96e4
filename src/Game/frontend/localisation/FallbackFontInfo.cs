using System;
using Engine;

namespace Game.Frontend
{
    /// <summary>The font a language's labels draw with.</summary>
    [Serializable]
    public class FallbackFontInfo
    {
        public string Language = "";
        public FontAsset? Font;
    }
}

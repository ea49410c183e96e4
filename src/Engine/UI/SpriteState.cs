using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Sprites shown per state by a sprite-swap transition.</summary>
    public struct SpriteState
    {
        public Sprite? highlightedSprite, pressedSprite, selectedSprite, disabledSprite;
    }
}

/*
 * Lists three canvas render modes with pinned numbers, so reordering names changes no value.
 */
using System;
using System.Collections.Generic;
using Engine.UI;

namespace Engine
{
    public enum RenderMode { ScreenSpaceOverlay = 0, ScreenSpaceCamera = 1, WorldSpace = 2 }
}

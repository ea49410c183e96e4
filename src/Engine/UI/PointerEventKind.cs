/*
 * Tags the pointer messages that PointerTracker resolves handlers for and sends.
 */
using System;

namespace Engine.UI
{
    public enum PointerEventKind { Enter, Exit, Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }
}

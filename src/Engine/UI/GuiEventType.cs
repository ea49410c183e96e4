/*
 * Tells widgets what a pass is for; Used marks a consumed event.
 */
namespace Engine.UI
{
    public enum GuiEventType { MouseDown, MouseUp, MouseDrag, KeyDown, KeyUp, ScrollWheel, Layout, Repaint, Used }
}

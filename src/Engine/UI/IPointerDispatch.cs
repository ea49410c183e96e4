using System;

namespace Engine.UI
{
    /// <summary>Finds handlers and delivers pointer events; the event system implements it over components.</summary>
    public interface IPointerDispatch
    {
        /// <summary>The object that handles <paramref name="kind"/> for a raycast hit (itself or an ancestor), or null.</summary>
        object? Resolve(object? hit, PointerEventKind kind);
        void Send(object handler, PointerEventKind kind, PointerEventData data);
    }
}

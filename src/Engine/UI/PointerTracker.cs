/*
 * Turns one pointer's raw per-frame state into handler messages. Update runs in a fixed order:
 * hover changes, press, drag, release, then scroll. The dispatcher passed in maps the hit object
 * to a handler for each kind and delivers the message. Handlers chosen at the press are kept until
 * the release, so up and drag messages reach them even when the pointer has left the target.
 */
using System;

namespace Engine.UI
{
    /// <summary>
    /// One pointer's state across frames: enter and exit as the hovered target changes, down on the
    /// target under the press, up to the same one, click only when the release lands on the target that
    /// took the press, drags after the pointer moves past a threshold.
    /// </summary>
    public sealed class PointerTracker
    {
        /// <summary>
        /// One instance is reused for each message, so a handler that needs values later must copy
        /// them.
        /// </summary>
        public readonly PointerEventData data = new();
        object? _hoverHandler, _downHandler, _upHandler, _clickHandler, _dragHandler;
        bool _pressed;
        /// <summary>
        /// Distance from the press position, in the units of position.
        /// </summary>
        public float dragThreshold = 10;

        public object? hovered => data.hovered;

        public void Update(object? hit, Vector2 position, bool pressedThisFrame, bool releasedThisFrame, Vector2 scroll, IPointerDispatch d)
        {
            // Must come before position is overwritten, as it needs the previous frame's value.
            data.delta = position - data.position;
            data.position = position;
            data.hovered = hit;

            // enter / exit
            var hover = d.Resolve(hit, PointerEventKind.Enter);
            if (!ReferenceEquals(hover, _hoverHandler))
            {
                var exitTo = d.Resolve(hit, PointerEventKind.Exit);
                // No exit goes out when the new hit still resolves to the old handler for Exit,
                // even though its Enter handler differs.
                if (_hoverHandler != null && !ReferenceEquals(exitTo, _hoverHandler)) d.Send(_hoverHandler, PointerEventKind.Exit, data);
                _hoverHandler = hover;
                if (hover != null) d.Send(hover, PointerEventKind.Enter, data);
            }

            if (pressedThisFrame)
            {
                _pressed = true;
                data.pressPosition = position;
                data.pressed = hit;
                data.dragging = false;
                data.used = false;
                _downHandler = d.Resolve(hit, PointerEventKind.Down);
                _upHandler = d.Resolve(hit, PointerEventKind.Up);
                _clickHandler = d.Resolve(hit, PointerEventKind.Click);
                // BeginDrag and EndDrag also go to this handler; they are not resolved separately.
                _dragHandler = d.Resolve(hit, PointerEventKind.Drag);
                if (_downHandler != null) d.Send(_downHandler, PointerEventKind.Down, data);
            }

            // The press and release frames send no drag; a press and release in one call gives
            // Down, Up and perhaps Click.
            if (_pressed && !pressedThisFrame && !releasedThisFrame && _dragHandler != null)
            {
                if (!data.dragging)
                {
                    var moved = position - data.pressPosition;
                    // Compares squares to avoid a root: a move of (6, 8) gives 100, which just
                    // reaches the default threshold of 10.
                    if (moved.x * moved.x + moved.y * moved.y >= dragThreshold * dragThreshold)
                    {
                        data.dragging = true;
                        d.Send(_dragHandler, PointerEventKind.BeginDrag, data);
                    }
                }
                if (data.dragging && data.delta != Vector2.zero) d.Send(_dragHandler, PointerEventKind.Drag, data);
            }

            if (releasedThisFrame && _pressed)
            {
                _pressed = false;
                if (_upHandler != null) d.Send(_upHandler, PointerEventKind.Up, data);
                // A click needs the release on the same handler that took the press.
                var upClick = d.Resolve(hit, PointerEventKind.Click);
                if (_clickHandler != null && ReferenceEquals(upClick, _clickHandler)) d.Send(_clickHandler, PointerEventKind.Click, data);
                // Sent after Up and Click, and dragging is cleared only afterwards, so those
                // handlers can still see that a drag was under way.
                if (data.dragging && _dragHandler != null) d.Send(_dragHandler, PointerEventKind.EndDrag, data);
                data.dragging = false;
                data.pressed = null;
                _downHandler = _upHandler = _clickHandler = _dragHandler = null;
            }

            if (scroll != Vector2.zero && d.Resolve(hit, PointerEventKind.Scroll) is object s)
            {
                data.scrollDelta = scroll;
                d.Send(s, PointerEventKind.Scroll, data);
                // Cleared at once so that later messages don't carry an old scroll amount.
                data.scrollDelta = Vector2.zero;
            }
        }

        /// <summary>Drops every reference (targets destroyed, a new scene).</summary>
        public void Reset()
        {
            // Sends no Exit, Up or EndDrag to the dropped handlers.
            _hoverHandler = _downHandler = _upHandler = _clickHandler = _dragHandler = null;
            _pressed = false;
            data.hovered = data.pressed = null;
            data.dragging = false;
        }
    }
}

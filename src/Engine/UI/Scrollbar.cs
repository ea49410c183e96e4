/*
 * Maps a 0..1 value onto the anchors of a handle and turns drags back into value changes. Writes
 * to the value go through Set, which clamps, stores, moves the handle and then notifies if asked.
 * Dragging is relative: OnPointerDown or OnBeginDrag records a grab point, and OnDrag adds the
 * movement since then and advances it.
 */
using System;

namespace Engine.UI
{
    /// <summary>A bar with a handle whose size and position show a scrolled view; value 0..1.</summary>
    public class Scrollbar : Selectable, IPointerDownHandler, IDragHandler, IBeginDragHandler
    {
        [Authored] float _value, _size = 0.2f;

        public UiEvent<float> onValueChanged { get; } = new();
        [Authored] RectTransform? _handleRect;
        public RectTransform? handleRect { get => _handleRect; set => _handleRect = value; }
        [Authored] SliderDirection _direction = SliderDirection.BottomToTop;
        public SliderDirection direction { get => _direction; set => _direction = value; }
        [Authored] int _numberOfSteps;
        public int numberOfSteps { get => _numberOfSteps; set => _numberOfSteps = value; }

        public float size { get => _size; set { _size = Math.Clamp(value, 0, 1); UpdateVisuals(); } }

        public float value
        {
            get
            {
                // Steps are applied on reading, so _value keeps the raw position and small drags
                // can add up to a step. With 5 steps, a raw 0.3 gives Round(1.2) / 4 = 0.25.
                if (numberOfSteps > 1) return MathF.Round(_value * (numberOfSteps - 1)) / (numberOfSteps - 1);
                return _value;
            }
            set => Set(value, true);
        }

        public void SetValueWithoutNotify(float v) => Set(v, false);

        void Set(float v, bool notify)
        {
            v = Math.Clamp(v, 0, 1);
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            if (notify) onValueChanged.Invoke(value);
        }

        bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

        void UpdateVisuals()
        {
            if (handleRect == null) return;
            int axis = Vertical ? 1 : 0;
            float v = Reversed ? 1 - value : value;
            var min = handleRect.anchorMin; var max = handleRect.anchorMax;
            // The handle covers _size of the track, so its start travels over the remaining 1 -
            // _size. At size 0.2 and value 0.5 the anchors are 0.4 and 0.6.
            min[axis] = v * (1 - _size);
            max[axis] = min[axis] + _size;
            handleRect.anchorMin = min; handleRect.anchorMax = max;
        }

        Vector2 _grab;

        public override void OnPointerDown(PointerEventData e)
        {
            base.OnPointerDown(e);
            _grab = e.position;
        }

        /// <summary>
        /// Restarting the grab here keeps the handle from jumping by the distance moved between
        /// press and drag start.
        /// </summary>
        public void OnBeginDrag(PointerEventData e) => _grab = e.position;

        public void OnDrag(PointerEventData e)
        {
            if (!IsInteractable()) return;
            var track = handleRect != null && handleRect.parent is RectTransform p ? p : rectTransform;
            // If either conversion fails, _grab stays put and the next successful drag covers the
            // missed movement.
            if (!RectTransform.ScreenToLocalPoint(track, e.position, null, out var now) || !RectTransform.ScreenToLocalPoint(track, _grab, null, out var then)) return;
            _grab = e.position;
            int axis = Vertical ? 1 : 0;
            // Free travel, not track length: on a track of 200 with size 0.2, moving 16 changes
            // the value by 16 / 160 = 0.1. A handle filling the track leaves no travel, and the
            // check below avoids dividing by it.
            float len = (axis == 0 ? track.rect.width : track.rect.height) * (1 - _size);
            if (len <= 0) return;
            float d = (axis == 0 ? now.x - then.x : now.y - then.y) / len;
            value = _value + (Reversed ? -d : d);
        }
    }
}

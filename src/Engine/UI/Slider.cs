/*
 * Keeps a number within a range and shows it through the anchors of a fill and a handle. Pointer
 * input is absolute: SetFromPointer turns the position on the track into a fraction, and
 * normalizedValue maps that to the range. Arrow moves along the slider's axis step the value,
 * while others go to the base class for navigation. These paths meet in Set, which cleans the
 * value, stores it, redraws and then notifies if asked.
 */
using System;

namespace Engine.UI
{
    /// <summary>A value between a minimum and a maximum, dragged along its rect or stepped with the arrows.</summary>
    public class Slider : Selectable, IPointerDownHandler, IDragHandler, IBeginDragHandler
    {
        [Authored] float _min, _max = 1, _value;
        [Authored] bool _whole;

        public UiEvent<float> onValueChanged { get; } = new();
        [Authored] RectTransform? _fillRect;
        public RectTransform? fillRect { get => _fillRect; set => _fillRect = value; }
        [Authored] RectTransform? _handleRect;
        public RectTransform? handleRect { get => _handleRect; set => _handleRect = value; }
        [Authored] SliderDirection _direction;
        public SliderDirection direction { get => _direction; set => _direction = value; }

        /// <summary>
        /// Changing the range re-clamps the value without raising onValueChanged. The extra
        /// UpdateVisuals is needed because Set returns early when the value still fits, though its
        /// fraction moved: 0.5 in 0..1 is halfway, but in 0..2 a quarter.
        /// </summary>
        public float minValue { get => _min; set { _min = value; Set(_value, false); UpdateVisuals(); } }
        public float maxValue { get => _max; set { _max = value; Set(_value, false); UpdateVisuals(); } }
        public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, false); UpdateVisuals(); } }

        /// <summary>Clamped to the range; rounded when whole numbers are on.</summary>
        public float value { get => _value; set => Set(value, true); }

        public float normalizedValue
        {
            // An empty range gives 0 instead of dividing by zero. A reversed range also works, as
            // both differences change sign: from 10 to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
            get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
            set => this.value = _min + (_max - _min) * value;
        }

        public void SetValueWithoutNotify(float v) => Set(v, false);

        float Clean(float v)
        {
            // The bounds are ordered first because Math.Clamp throws when the minimum exceeds the
            // maximum.
            float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
            v = Math.Clamp(v, lo, hi);
            return _whole ? MathF.Round(v) : v;
        }

        void Set(float v, bool notify)
        {
            v = Clean(v);
            // Compared after cleaning, so a drag that rounds to the current whole number raises no
            // event.
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            if (notify) onValueChanged.Invoke(v);
        }

        bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

        void UpdateVisuals()
        {
            int axis = Vertical ? 1 : 0;
            float n = normalizedValue;
            if (fillRect != null)
            {
                var min = fillRect.anchorMin; var max = fillRect.anchorMax;
                // The fill grows from the starting end and the handle's anchors meet at one point.
                // With a fraction of 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed,
                // where the handle sits at 0.75.
                if (Reversed) { min[axis] = 1 - n; max[axis] = 1; } else { min[axis] = 0; max[axis] = n; }
                fillRect.anchorMin = min; fillRect.anchorMax = max;
            }
            if (handleRect != null)
            {
                var min = handleRect.anchorMin; var max = handleRect.anchorMax;
                float p = Reversed ? 1 - n : n;
                min[axis] = p; max[axis] = p;
                handleRect.anchorMin = min; handleRect.anchorMax = max;
            }
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            UpdateVisuals();
        }

        void SetFromPointer(PointerEventData e)
        {
            // Measured on the handle's parent when there is one: that is the track it moves along.
            var track = handleRect != null && handleRect.parent is RectTransform hp ? hp : fillRect != null && fillRect.parent is RectTransform fp ? fp : rectTransform;
            if (!RectTransform.ScreenToLocalPoint(track, e.position, null, out var local)) return;
            var r = track.rect;
            int axis = Vertical ? 1 : 0;
            float len = axis == 0 ? r.width : r.height;
            if (len <= 0) return;
            // Measured from the rect's edge, since local zero lies at the pivot. With r.x = -50
            // and width 200, local x 0 gives 50 / 200 = 0.25. Positions past the ends are clamped.
            float t = Math.Clamp(((axis == 0 ? local.x - r.x : local.y - r.y)) / len, 0, 1);
            normalizedValue = Reversed ? 1 - t : t;
        }

        public override void OnPointerDown(PointerEventData e)
        {
            base.OnPointerDown(e);
            if (e.button == 0 && IsInteractable()) SetFromPointer(e);
        }

        public void OnBeginDrag(PointerEventData e) { }

        public void OnDrag(PointerEventData e)
        {
            if (IsInteractable()) SetFromPointer(e);
        }

        public override void OnMove(MoveDirection d)
        {
            if (!IsInteractable()) { base.OnMove(d); return; }
            float step = _whole ? 1 : (_max - _min) * 0.1f;
            bool along = Vertical ? d is MoveDirection.Up or MoveDirection.Down : d is MoveDirection.Left or MoveDirection.Right;
            // Moves along the axis are consumed even at the end of the range, so selection leaves
            // an interactable slider only across its axis.
            if (!along) { base.OnMove(d); return; }
            bool increase = d is MoveDirection.Right or MoveDirection.Up;
            // Keeps the handle moving the way the arrow points: with RightToLeft, Left raises the
            // value.
            if (Reversed) increase = !increase;
            value = _value + (increase ? step : -step);
        }
    }
}

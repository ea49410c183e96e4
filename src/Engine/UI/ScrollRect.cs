/*
 * Scrolls a content rect by changing its anchoredPosition, and reports the result as a normalized
 * position. Drag, wheel and scrollbar input move the content directly, while OnLateUpdate carries
 * on with inertia or the spring when no drag is active. Limits are worked out in the view's local
 * space through Bounds and Offset, then converted with ScaleTo to the units of anchoredPosition.
 * Movement ends in Report, which updates the scrollbars silently and raises onValueChanged only
 * when the position differs from the last one reported.
 */
using System;

namespace Engine.UI
{
    /// <summary>
    /// Moves a content rect inside a viewport by dragging and the wheel, with inertia after a drag and,
    /// when elastic, a spring back from beyond the edges. Normalized position: (0, 0) lower left,
    /// vertical 1 at the top.
    /// </summary>
    public class ScrollRect : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        /// <summary>
        /// Unrestricted applies no correction, Elastic lets the content pass the edge with
        /// resistance and springs it back, and Clamped pushes it back at once.
        /// </summary>
        public enum MovementType { Unrestricted, Elastic, Clamped }

        [Authored] RectTransform? _content;
        public RectTransform? content { get => _content; set => _content = value; }
        [Authored] RectTransform? _viewport;
        public RectTransform? viewport { get => _viewport; set => _viewport = value; }
        [Authored] bool _horizontal = true;
        public bool horizontal { get => _horizontal; set => _horizontal = value; }
        [Authored] bool _vertical = true;
        public bool vertical { get => _vertical; set => _vertical = value; }
        [Authored] MovementType _movementType = MovementType.Elastic;
        public MovementType movementType { get => _movementType; set => _movementType = value; }
        /// <summary>
        /// Smoothing time of the spring in seconds; smaller values return faster.
        /// </summary>
        [Authored] float _elasticity = 0.1f;
        public float elasticity { get => _elasticity; set => _elasticity = value; }
        [Authored] bool _inertia = true;
        public bool inertia { get => _inertia; set => _inertia = value; }
        /// <summary>
        /// Share of the velocity left after one second: 0.135 turns 1000 into 135. A value of 1
        /// never slows, and 0 stops at once.
        /// </summary>
        [Authored] float _decelerationRate = 0.135f;
        public float decelerationRate { get => _decelerationRate; set => _decelerationRate = value; }
        [Authored] float _scrollSensitivity = 20;
        public float scrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }
        [Authored] Scrollbar? _horizontalScrollbar;
        public Scrollbar? horizontalScrollbar { get => _horizontalScrollbar; set => _horizontalScrollbar = value; }
        [Authored] Scrollbar? _verticalScrollbar;
        public Scrollbar? verticalScrollbar { get => _verticalScrollbar; set => _verticalScrollbar = value; }
        /// <summary>
        /// In anchoredPosition units per second, not view units.
        /// </summary>
        public Vector2 velocity { get; set; }
        public UiEvent<Vector2> onValueChanged { get; } = new();

        bool _dragging;
        /// <summary>
        /// The content start is in anchoredPosition units and the pointer start in view units, so
        /// their differences need ScaleTo before they are combined.
        /// </summary>
        Vector2 _dragStartContent, _dragStartPointer;
        /// <summary>
        /// NaN differs from any number, so the first Report raises the event.
        /// </summary>
        Vector2 _lastReported = new(float.NaN, float.NaN);
        /// <summary>
        /// Spring speed per axis, carried between frames because SmoothDamp continues from it.
        /// </summary>
        Vector2 _springVelocity = Vector2.zero;

        RectTransform View => viewport != null ? viewport : rectTransform;

        // Content bounds and view bounds in the view's local space.
        bool Bounds(out Rect view, out Rect contentRect)
        {
            view = View.rect;
            contentRect = default;
            if (content == null) return false;
            var c = content;
            Span<Vector3> corners = stackalloc Vector3[4];
            c.GetWorldCorners(corners);
            // Two opposite corners, lower-left and upper-right, are enough for the bounds; Min and
            // Abs below keep the size positive if a negative scale swaps them.
            var a = View.InverseTransformPoint(corners[0]);
            var b = View.InverseTransformPoint(corners[2]);
            contentRect = new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
            return true;
        }

        /// <summary>How far the content must move (in view units) to sit inside the allowed range.</summary>
        Vector2 Offset(Vector2 delta)
        {
            // The delta shifts the bounds before the test; each caller here passes zero to test
            // the current place. With a view from 0 to 100 and wide content starting at 10, off.x
            // is -10; content ending at 90 gives +10.
            if (!Bounds(out var view, out var c)) return Vector2.zero;
            c = new Rect(c.x + delta.x, c.y + delta.y, c.width, c.height);
            var off = Vector2.zero;
            if (horizontal)
            {
                if (c.width <= view.width) off.x = view.xMin - c.xMin; // short content sits at the left
                else if (c.xMin > view.xMin) off.x = view.xMin - c.xMin;
                else if (c.xMax < view.xMax) off.x = view.xMax - c.xMax;
            }
            if (vertical)
            {
                if (c.height <= view.height) off.y = view.yMax - c.yMax; // short content sits at the top
                else if (c.yMax < view.yMax) off.y = view.yMax - c.yMax;
                else if (c.yMin > view.yMin) off.y = view.yMin - c.yMin;
            }
            return off;
        }

        public Vector2 normalizedPosition
        {
            get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
            set { horizontalNormalizedPosition = value.x; verticalNormalizedPosition = value.y; }
        }

        public float horizontalNormalizedPosition
        {
            get => GetNormalized(0);
            set => SetNormalized(0, value);
        }

        public float verticalNormalizedPosition
        {
            get => GetNormalized(1);
            set => SetNormalized(1, value);
        }

        float GetNormalized(int axis)
        {
            if (!Bounds(out var view, out var c)) return 0;
            float cs = axis == 0 ? c.width : c.height, vs = axis == 0 ? view.width : view.height;
            float cmin = axis == 0 ? c.xMin : c.yMin, vmin = axis == 0 ? view.xMin : view.yMin;
            // Content that fits has no scroll range, and dividing by it could mean dividing by
            // zero. The answer is then 1 or 0, so short content resting at the top reads 1
            // vertically.
            if (cs <= vs) return cmin > vmin ? 1 : 0;
            // With a view from 0 to 100 and content 300 wide starting at -50, this is 50 / 200 =
            // 0.25. The result isn't clamped, so content past an edge reads below 0 or above 1.
            return (vmin - cmin) / (cs - vs);
        }

        void SetNormalized(int axis, float n)
        {
            if (content == null || !Bounds(out var view, out var c)) return;
            float cs = axis == 0 ? c.width : c.height, vs = axis == 0 ? view.width : view.height;
            float cmin = axis == 0 ? c.xMin : c.yMin, vmin = axis == 0 ? view.xMin : view.yMin;
            // The inverse of GetNormalized: 0.25 with the same sizes puts the content's lower edge
            // at -50. The value isn't clamped, and the horizontal and vertical switches aren't
            // consulted.
            float want = vmin - n * (cs - vs);
            float move = want - cmin;
            var ap = content.anchoredPosition;
            ap[axis] += move / ScaleTo(axis);
            content.anchoredPosition = ap;
            Report();
        }

        // View units per content-parent unit (usually 1).
        float ScaleTo(int axis)
        {
            // Measures one unit step of the content's parent in view space, so dividing by the
            // result turns view units into anchoredPosition units. At a scale of 2, a 50-unit move
            // in the view needs 25. A missing parent or a zero scale gives 1 so that callers can
            // divide.
            if (content == null || content.parent == null) return 1;
            var a = View.InverseTransformPoint(content.parent.TransformPoint(Vector3.zero));
            var b = View.InverseTransformPoint(content.parent.TransformPoint(axis == 0 ? new Vector3(1, 0, 0) : new Vector3(0, 1, 0)));
            float s = axis == 0 ? b.x - a.x : b.y - a.y;
            return s == 0 ? 1 : s;
        }

        /// <summary>
        /// Takes view units and drops the movement on disabled axes. It doesn't call Report, so
        /// callers do that once their corrections are done.
        /// </summary>
        void MoveContent(Vector2 viewDelta)
        {
            if (content == null) return;
            if (!horizontal) viewDelta.x = 0;
            if (!vertical) viewDelta.y = 0;
            var ap = content.anchoredPosition;
            ap.x += viewDelta.x / ScaleTo(0);
            ap.y += viewDelta.y / ScaleTo(1);
            content.anchoredPosition = ap;
        }

        Vector2 PointerInView(Vector2 screen) =>
            RectTransform.ScreenToLocalPoint(View, screen, null, out var p) ? p : Vector2.zero;

        public void OnBeginDrag(PointerEventData e)
        {
            // Other buttons leave _dragging false, which makes OnDrag ignore the rest of their
            // drag.
            if (e.button != 0 || content == null) return;
            _dragging = true;
            velocity = Vector2.zero;
            // Taken from the current position, not the press position, so the content doesn't jump
            // by the drag threshold.
            _dragStartPointer = PointerInView(e.position);
            _dragStartContent = content.anchoredPosition;
        }

        public void OnDrag(PointerEventData e)
        {
            if (!_dragging || content == null) return;
            var p = PointerInView(e.position);
            // Computed from the start of the drag, not from the last frame, so the edge
            // corrections below don't build up over successive events.
            var want = _dragStartContent + new Vector2(horizontal ? (p.x - _dragStartPointer.x) / ScaleTo(0) : 0, vertical ? (p.y - _dragStartPointer.y) / ScaleTo(1) : 0);
            var before = content.anchoredPosition;
            content.anchoredPosition = want;
            var off = Offset(Vector2.zero);
            if (movementType == MovementType.Clamped) MoveContent(off);
            else if (movementType == MovementType.Elastic && off != Vector2.zero)
            {
                // Past the edge the content follows the pointer less and less.
                var size = View.rect.size;
                // Offset points back to the edge, so -off is the overshoot. Rubber gives the
                // overshoot to show, and adding off leaves the correction: 100 past the edge of a
                // 100-unit view becomes about 35.5, a move of -64.5.
                var rubber = new Vector2(Rubber(-off.x, size.x) + off.x, Rubber(-off.y, size.y) + off.y);
                MoveContent(rubber);
            }
            float dt = Time.unscaledDeltaTime;
            // Blends toward this event's speed to smooth out jitter; at a dt of 0.02 the weight is
            // 0.2. Measured after the edge correction, it is the speed that inertia starts from.
            if (dt > 0) velocity = Vector2.Lerp(velocity, (content.anchoredPosition - before) / dt, 10 * dt);
            Report();
        }

        /// <summary>
        /// The result grows with the overshoot but stays below the view size. Max keeps the
        /// division valid for an empty view, and no overshoot gives 0.
        /// </summary>
        static float Rubber(float overStretching, float viewSize) =>
            (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

        /// <summary>
        /// Velocity is kept, so OnLateUpdate can carry the movement on.
        /// </summary>
        public void OnEndDrag(PointerEventData e) => _dragging = false;

        public void OnScroll(PointerEventData e)
        {
            if (content == null) return;
            var d = e.scrollDelta;
            // One wheel notch moves the sensitivity in view units; vertical scrolling uses the wheel's y.
            if (vertical && !horizontal) d = new Vector2(0, d.y);
            // With only horizontal scrolling on, an ordinary wheel's y drives x, and the wheel's
            // own x counts only when y is 0.
            if (horizontal && !vertical) d = new Vector2(d.y != 0 ? d.y : d.x, 0);
            // The sign is reversed: a scroll of +1 in y at sensitivity 20 moves the content down
            // by 20, which shows what lies above.
            MoveContent(new Vector2(-d.x, -d.y) * scrollSensitivity);
            if (movementType == MovementType.Clamped) MoveContent(Offset(Vector2.zero));
            Report();
        }

        protected override void OnLateUpdate()
        {
            if (content == null) return;
            float dt = Time.unscaledDeltaTime;
            // The drag owns the position while it lasts, and a zero dt would leave nothing to
            // advance.
            if (!_dragging && dt > 0)
            {
                var off = Offset(Vector2.zero);
                var ap = content.anchoredPosition;
                var v = velocity;
                for (int axis = 0; axis < 2; axis++)
                {
                    // The axes are handled separately, so one can spring back while the other
                    // still glides. Offset is 0 on a disabled axis, which keeps the spring off it.
                    if (movementType == MovementType.Elastic && off[axis] != 0)
                    {
                        // A critically damped spring back to the edge over about `elasticity` seconds.
                        float target = ap[axis] + off[axis] / ScaleTo(axis);
                        float sv = _springVelocity[axis];
                        ap[axis] = SmoothDamp(ap[axis], target, ref sv, elasticity, dt);
                        _springVelocity[axis] = sv;
                        // The spring replaces inertia here, so no leftover speed pushes the
                        // content out again once it is back.
                        v[axis] = 0;
                    }
                    else if (inertia)
                    {
                        // Raising the rate to dt makes the slowdown independent of frame rate;
                        // speeds under 1 unit per second are then cut to 0 so that the glide ends.
                        v[axis] *= MathF.Pow(decelerationRate, dt);
                        if (MathF.Abs(v[axis]) < 1) v[axis] = 0;
                        ap[axis] += v[axis] * dt;
                        _springVelocity[axis] = 0;
                    }
                    else v[axis] = 0;
                }
                velocity = v;
                if (ap != content.anchoredPosition) content.anchoredPosition = ap;
                // The content moves first and is pushed back within the same update.
                if (movementType == MovementType.Clamped) MoveContent(Offset(Vector2.zero));
            }
            Report();
        }

        static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
        {
            // The lower bound keeps the division below valid when elasticity is 0.
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime, x = omega * dt;
            // Approximates e^-x without calling Exp: a smoothTime of 0.1 and a dt of 0.02 give x =
            // 0.4 and about 0.67. From 10 toward 0 at rest, that step lands near 9.38.
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            float change = current - target;
            float temp = (velocity + omega * change) * dt;
            velocity = (velocity - omega * temp) * exp;
            float result = target + (change + temp) * exp;
            // If the step reached or passed the target, it snaps there and stops, so the spring
            // doesn't swing past the edge.
            if ((target - current > 0) == (result > target)) { result = target; velocity = 0; }
            return result;
        }

        /// <summary>
        /// Runs on each late update with content too, so changes in content or view size also reach
        /// the bars and listeners.
        /// </summary>
        void Report()
        {
            var n = normalizedPosition;
            if (horizontalScrollbar != null && Bounds(out var v, out var c))
            {
                // The handle shows the visible share: a view of 100 over content of 300 gives
                // 0.33. Content with no width gives a full bar.
                horizontalScrollbar.size = c.width > 0 ? Math.Clamp(v.width / c.width, 0, 1) : 1;
                // Setting without notifying keeps the bar from calling SetHorizontalFromBar and
                // feeding the value back in.
                horizontalScrollbar.SetValueWithoutNotify(n.x);
            }
            if (verticalScrollbar != null && Bounds(out var v2, out var c2))
            {
                verticalScrollbar.size = c2.height > 0 ? Math.Clamp(v2.height / c2.height, 0, 1) : 1;
                verticalScrollbar.SetValueWithoutNotify(n.y);
            }
            if (n != _lastReported)
            {
                _lastReported = n;
                onValueChanged.Invoke(n);
            }
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            // Hooks the bars assigned at this point, so that moving one scrolls the content
            // through SetNormalized; EngineDisable removes the same handlers.
            if (horizontalScrollbar != null) horizontalScrollbar.onValueChanged.AddListener(SetHorizontalFromBar);
            if (verticalScrollbar != null) verticalScrollbar.onValueChanged.AddListener(SetVerticalFromBar);
        }

        internal override void EngineDisable()
        {
            base.EngineDisable();
            if (horizontalScrollbar != null) horizontalScrollbar.onValueChanged.RemoveListener(SetHorizontalFromBar);
            if (verticalScrollbar != null) verticalScrollbar.onValueChanged.RemoveListener(SetVerticalFromBar);
        }

        void SetHorizontalFromBar(float v) => horizontalNormalizedPosition = v;
        void SetVerticalFromBar(float v) => verticalNormalizedPosition = v;
    }
}

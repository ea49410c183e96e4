using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Sends input to the UI: the pointer to the topmost raycast target (enter, exit, down, up, click,
    /// drags, wheel), arrows, d-pad and stick to the selection as moves (first at once, again after
    /// 0.5 s, then every 0.1 s, on real time), submit and cancel to the selection, typing to a focused field.
    /// </summary>
    [ExecutionOrder(-10000)]
    public sealed class EventSystem : UIBehaviour, IPointerDispatch
    {
        const float RepeatDelay = 0.5f, RepeatRate = 0.1f;

        static readonly List<EventSystem> Systems = new();
        public static EventSystem? current => Systems.Count > 0 ? Systems[0] : null;

        readonly PointerTracker _pointer = new();
        // the last pointer cast, reused headless while the pointer stays still
        SceneObject? _castHit;
        Vector2 _castAt;
        bool _castDone;
        SceneObject? _selected;
        bool _selecting, _firstDone;
        MoveDirection _heldMove = MoveDirection.None;
        double _nextRepeat;

        [Authored] SceneObject? _firstSelectedGameObject;
        public SceneObject? firstSelectedGameObject { get => _firstSelectedGameObject; set => _firstSelectedGameObject = value; }
        [Authored] bool _sendNavigationEvents = true;
        public bool sendNavigationEvents { get => _sendNavigationEvents; set => _sendNavigationEvents = value; }
        public int pixelDragThreshold { get => (int)_pointer.dragThreshold; set => _pointer.dragThreshold = value; }
        public bool alreadySelecting => _selecting;

        public SceneObject? currentSelectedGameObject => _selected != null && _selected.activeInHierarchy ? _selected : null;

        internal override void EngineEnable()
        {
            base.EngineEnable();
            if (!Systems.Contains(this)) Systems.Add(this);
        }

        internal override void EngineDisable()
        {
            base.EngineDisable();
            Systems.Remove(this);
            _pointer.Reset();
            _castDone = false;
            _castHit = null;
        }

        internal static void ResetAll() => Systems.Clear();

        /// <summary>Selects an object (null clears): the old selection gets deselect, the new one select.</summary>
        public void SetSelectedGameObject(SceneObject? obj)
        {
            if (_selecting) return;
            if (obj == _selected && obj != null) return;
            _selecting = true;
            try
            {
                var old = _selected;
                _selected = obj;
                if (old != null) foreach (var h in Components<IDeselectHandler>(old)) h.OnDeselect();
                if (obj != null) foreach (var h in Components<ISelectHandler>(obj)) h.OnSelect();
            }
            finally { _selecting = false; }
        }

        /// <summary>Whether the pointer (any id: there is one mouse pointer) is over a UI raycast target.</summary>
        public bool IsPointerOverGameObject(int pointerOrFingerId = -1)
        {
            _ = pointerOrFingerId;
            return _pointer.hovered is SceneObject o && o;
        }

        protected override void OnUpdate()
        {
            var ui = UISystem.current;
            if (ui == null || current != this) return;
            Process(ui.input, ui);
        }

        internal void Process(UiInput input, UISystem ui)
        {
            if (_selected != null && (!_selected || !_selected.activeInHierarchy)) _selected = null;
            if (!_firstDone)
            {
                _firstDone = true;
                if (_selected == null && firstSelectedGameObject != null) SetSelectedGameObject(firstSelectedGameObject);
            }

            // pointer: a developer-GUI control drawn on top takes it from the canvases
            SceneObject? hit;
            if (PointerStillHeadless(input)) hit = _castHit != null && _castHit.activeInHierarchy ? _castHit : null;
            else
            {
                hit = Gui.IsOverControl(input.mouseTopLeft) ? null : ui.Raycast(input.mousePosition);
                _castHit = hit;
                _castAt = input.mousePosition;
                _castDone = true;
            }
            _pointer.data.button = 0;
            _pointer.Update(hit, input.mousePosition, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.scrollDelta, this);

            // a focused text field takes the keyboard
            var field = _selected != null ? _selected.GetComponent<InputField>() : null;
            if (field != null && field.isFocused && field.ProcessKeys(input)) return;

            if (!sendNavigationEvents) return;
            var move = MoveFrom(input);
            double now = Time.unscaledTimeAsDouble;
            if (move == MoveDirection.None) _heldMove = MoveDirection.None;
            else if (move != _heldMove)
            {
                _heldMove = move;
                _nextRepeat = now + RepeatDelay;
                SendMove(move);
            }
            else if (now >= _nextRepeat)
            {
                _nextRepeat = now + RepeatRate;
                SendMove(move);
            }

            if (input.GetKeyDown(UiKey.Return) || input.GetKeyDown(UiKey.KeypadEnter) || input.GetKeyDown(UiKey.PadSouth))
            {
                if (_selected != null && Up<ISubmitTaker>(_selected) == null)
                    foreach (var h in Components<ISubmitHandler>(_selected)) if (Live(h)) h.OnSubmit();
            }
            if (input.GetKeyDown(UiKey.Escape) || input.GetKeyDown(UiKey.PadEast))
            {
                if (_selected != null) foreach (var h in Components<ICancelHandler>(_selected)) if (Live(h)) h.OnCancel();
            }
        }

        /// <summary>
        /// Headless, nothing is drawn for a pointer to hover and nobody moves one: while it stays where it was,
        /// unpressed and unscrolled, it points at what it pointed at (the cast walks every canvas each frame).
        /// </summary>
        bool PointerStillHeadless(UiInput input)
        {
            var host = EngineHost.Current;
            if (host == null || host.DrawsFrames || host.FrameWanted || !_castDone) return false;
            if (input.mousePosition.x != _castAt.x || input.mousePosition.y != _castAt.y) return false;
            if (input.scrollDelta.x != 0f || input.scrollDelta.y != 0f) return false;
            for (int b = 0; b < 3; b++)
                if (input.GetMouseButton(b) || input.GetMouseButtonDown(b) || input.GetMouseButtonUp(b)) return false;
            return true;
        }

        static MoveDirection MoveFrom(UiInput input)
        {
            float x = 0, y = 0;
            if (input.GetKey(UiKey.Left) || input.GetKey(UiKey.PadLeft)) x -= 1;
            if (input.GetKey(UiKey.Right) || input.GetKey(UiKey.PadRight)) x += 1;
            if (input.GetKey(UiKey.Up) || input.GetKey(UiKey.PadUp)) y += 1;
            if (input.GetKey(UiKey.Down) || input.GetKey(UiKey.PadDown)) y -= 1;
            if (x == 0 && y == 0)
            {
                x = MathF.Abs(input.stick.x) >= 0.5f ? MathF.Sign(input.stick.x) : 0;
                y = MathF.Abs(input.stick.y) >= 0.5f ? MathF.Sign(input.stick.y) : 0;
            }
            if (x == 0 && y == 0) return MoveDirection.None;
            if (MathF.Abs(x) >= MathF.Abs(y) && x != 0) return x > 0 ? MoveDirection.Right : MoveDirection.Left;
            return y > 0 ? MoveDirection.Up : MoveDirection.Down;
        }

        void SendMove(MoveDirection d)
        {
            if (_selected == null)
            {
                // Nothing selected yet: the first move picks the first selected object, or any selectable.
                var first = firstSelectedGameObject;
                if (first == null)
                    foreach (var s in Selectable.All) if (s.IsInteractable() && s.isActiveAndEnabled) { first = s.sceneObject; break; }
                if (first != null) SetSelectedGameObject(first);
                return;
            }
            foreach (var h in Components<IMoveHandler>(_selected)) if (Live(h)) { h.OnMove(d); break; }
        }

        static bool Live(object h) => h is not Behaviour b || b.isActiveAndEnabled;

        // --- pointer dispatch ---

        static class Cache<T> where T : class { public static readonly List<T> List = new(); }

        static List<T> Components<T>(SceneObject obj) where T : class
        {
            var l = Cache<T>.List;
            l.Clear();
            obj.GetComponents(l);
            return l;
        }

        static T? Up<T>(SceneObject? obj) where T : class
        {
            for (var t = obj != null ? obj.transform : null; t != null; t = t.parent)
            {
                var l = Components<T>(t.sceneObject);
                foreach (var h in l) if (Live(h)) return h;
            }
            return null;
        }

        object? IPointerDispatch.Resolve(object? hit, PointerEventKind kind)
        {
            var obj = hit as SceneObject;
            if (obj == null) return null;
            return kind switch
            {
                PointerEventKind.Enter => Up<IPointerEnterHandler>(obj),
                PointerEventKind.Exit => Up<IPointerExitHandler>(obj),
                PointerEventKind.Down => DownTarget(obj),
                PointerEventKind.Up => Up<IPointerUpHandler>(obj),
                PointerEventKind.Click => Up<IPointerClickHandler>(obj),
                PointerEventKind.Drag or PointerEventKind.BeginDrag or PointerEventKind.EndDrag => DragTarget(obj),
                PointerEventKind.Scroll => Up<IScrollHandler>(obj),
                _ => null,
            };
        }

        // A whole drag stays on the nearest object with any drag handler, even one taking only its start or end,
        // so a slider inside a scroll view never leaves the scroll view an end without a start.
        static object? DragTarget(SceneObject obj)
        {
            for (var t = obj.transform; t != null; t = t.parent)
            {
                foreach (var h in Components<IEventSystemHandler>(t.sceneObject))
                    if ((h is IDragHandler || h is IBeginDragHandler || h is IEndDragHandler) && Live(h)) return h;
            }
            return null;
        }

        // With no down handler the object itself takes the press, so pressing empty UI clears the selection.
        static object DownTarget(SceneObject obj)
        {
            var d = Up<IPointerDownHandler>(obj);
            return d != null ? d : obj;
        }

        void IPointerDispatch.Send(object handler, PointerEventKind kind, PointerEventData data)
        {
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Enter: if (handler is IPointerEnterHandler en) en.OnPointerEnter(data); break;
                    case PointerEventKind.Exit: if (handler is IPointerExitHandler ex) ex.OnPointerExit(data); break;
                    case PointerEventKind.Down:
                        // A press on something that cannot be selected clears the selection.
                        if (handler is not Selectable) SetSelectedGameObject(null);
                        if (handler is IPointerDownHandler d) d.OnPointerDown(data);
                        break;
                    case PointerEventKind.Up: if (handler is IPointerUpHandler u) u.OnPointerUp(data); break;
                    case PointerEventKind.Click: if (handler is IPointerClickHandler c) c.OnPointerClick(data); break;
                    case PointerEventKind.BeginDrag:
                        if (handler is Component comp) foreach (var h in Components<IBeginDragHandler>(comp.sceneObject)) h.OnBeginDrag(data);
                        break;
                    case PointerEventKind.Drag:
                        if (handler is Component comp1) foreach (var h in Components<IDragHandler>(comp1.sceneObject)) if (Live(h)) { h.OnDrag(data); break; }
                        break;
                    case PointerEventKind.EndDrag:
                        if (handler is Component comp2) foreach (var h in Components<IEndDragHandler>(comp2.sceneObject)) h.OnEndDrag(data);
                        break;
                    case PointerEventKind.Scroll: if (handler is IScrollHandler s) s.OnScroll(data); break;
                }
            }
            catch (Exception e) { Log.Exception(e, handler as EngineObject); }
        }
    }
}

/*
 * Reduces pointer, selection and interactability changes to one visible state for a widget. The
 * event handlers and the enable and disable hooks update the _hover, _down and _selected flags,
 * then call Refresh, which recomputes the state and passes it to DoStateTransition when it changed
 * or when forced. The static All list holds the enabled widgets, and Find searches it when OnMove
 * needs a neighbour. Selection is owned by the event system: Select merely requests it. Subclasses
 * overriding lifecycle or pointer methods need to call the base version, because the flags and the
 * registration are kept here.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// A widget that can be selected and pressed: its state (normal, highlighted, pressed, selected,
    /// disabled) drives a colour tint, a sprite swap or animation triggers through an overridable hook,
    /// and it knows its neighbours for arrow-key and pad navigation.
    /// </summary>
    public class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        ISelectHandler, IDeselectHandler, IMoveHandler
    {
        public enum Transition { None, ColorTint, SpriteSwap, Animation }
        public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

        /// <summary>
        /// Filled by EngineEnable and emptied by EngineDisable and EngineDestroy. Find relies on
        /// its indices while searching, so it must not change during that loop.
        /// </summary>
        internal static readonly List<Selectable> All = new();
        public static IReadOnlyList<Selectable> allSelectables => All;

        [Authored] bool _interactable = true;
        /// <summary>
        /// Raw inputs to currentSelectionState. They are tracked even while the widget is not
        /// interactable, since Disabled takes precedence there.
        /// </summary>
        bool _hover, _down, _selected;
        [Authored] Graphic? _targetGraphic;
        Sprite? _baseSprite;
        /// <summary>
        /// Tells "no sprite saved yet" apart from "saved, and it was null", which _baseSprite alone
        /// cannot.
        /// </summary>
        bool _baseSpriteSaved;
        /// <summary>
        /// The state last passed to DoStateTransition. It starts at -1, which matches no enum
        /// member, so the first Refresh applies a look even when not instant.
        /// </summary>
        SelectionState _shown = (SelectionState)(-1);

        [Authored] Transition _transition = Transition.ColorTint;
        public Transition transition { get => _transition; set => _transition = value; }
        [Authored] ColorBlock _colors = ColorBlock.defaultColorBlock;
        public ColorBlock colors { get => _colors; set => _colors = value; }
        [Authored] SpriteState _spriteState;
        public SpriteState spriteState { get => _spriteState; set => _spriteState = value; }
        [Authored] AnimationTriggers _animationTriggers = new();
        public AnimationTriggers animationTriggers { get => _animationTriggers; set => _animationTriggers = value; }
        [Authored] Navigation _navigation = Navigation.defaultNavigation;
        public Navigation navigation { get => _navigation; set => _navigation = value; }

        public Graphic? targetGraphic
        {
            get => _targetGraphic;
            // Forgetting the saved sprite makes the next sprite swap capture the new graphic's own
            // one; otherwise the old graphic's sprite would be put on it. The forced refresh then
            // applies the current state to the new graphic.
            set { _targetGraphic = value; _baseSpriteSaved = false; Refresh(true); }
        }

        public Image? image { get => _targetGraphic as Image; set => targetGraphic = value; }

        public bool interactable
        {
            get => _interactable;
            // Turning this off while selected also clears the event system's selection, so
            // keyboard input does not stay on a disabled widget. That happens before Refresh, and
            // other objects' selection is left alone.
            set { if (_interactable == value) return; _interactable = value; if (!value && EventSystem.current != null && EventSystem.current.currentSelectedGameObject == sceneObject) EventSystem.current.SetSelectedGameObject(null); Refresh(false); }
        }

        /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
        public bool IsInteractable()
        {
            if (!_interactable) return false;
            // Walks from this object up to the root. A disabled group is passed over, one enabled
            // group with interactable off is enough to refuse, and a group that ignores its
            // parents ends the walk after its own flag has been checked.
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.GetComponent<CanvasGroup>();
                if (g != null && g.enabled)
                {
                    if (!g.interactable) return false;
                    if (g.ignoreParentGroups) break;
                }
            }
            return true;
        }

        /// <summary>
        /// The order of the tests is the priority: Disabled, Pressed, Selected, Highlighted,
        /// Normal. Pressed needs both _down and _hover, so sliding off a held widget drops the
        /// pressed look and sliding back restores it. A selected widget under the pointer shows
        /// Selected, not Highlighted.
        /// </summary>
        public SelectionState currentSelectionState =>
            !IsInteractable() ? SelectionState.Disabled : _down && _hover ? SelectionState.Pressed
            : _selected ? SelectionState.Selected : _hover ? SelectionState.Highlighted : SelectionState.Normal;

        internal override void EngineCreate()
        {
            base.EngineCreate();
            // An authored graphic wins; the object's own graphic is the fallback.
            if (_targetGraphic == null) _targetGraphic = GetComponent<Graphic>();
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            // The check keeps a widget from being listed twice if enabling runs again, so that one
            // Remove is enough.
            if (!All.Contains(this)) All.Add(this);
            Refresh(true);
        }

        internal override void EngineDisable()
        {
            base.EngineDisable();
            All.Remove(this);
            // Pointer flags are dropped so that a widget disabled while hovered or held does not
            // come back in that state.
            _hover = _down = false;
            // Tests _selected before it is cleared below, and asks the event system too, so a
            // selection that has already moved to another object is not lost.
            if (_selected && EventSystem.current != null && EventSystem.current.currentSelectedGameObject == sceneObject)
                EventSystem.current.SetSelectedGameObject(null);
            _selected = false;
            Refresh(true);
        }

        internal override void EngineDestroy()
        {
            base.EngineDestroy();
            All.Remove(this);
        }

        /// <summary>Asks the event system to select this.</summary>
        public virtual void Select()
        {
            var es = EventSystem.current;
            if (es != null) es.SetSelectedGameObject(sceneObject);
        }

        internal void Refresh(bool instant)
        {
            var state = currentSelectionState;
            // An instant refresh goes through even when the state is unchanged, because the
            // graphic may be new or the look may need restating after enabling. Otherwise repeated
            // events in one state would restart fades and triggers.
            if (state == _shown && !instant) return;
            _shown = state;
            DoStateTransition(state, instant);
        }

        /// <summary>Applies a state's look. Override to draw states differently.</summary>
        protected virtual void DoStateTransition(SelectionState state, bool instant)
        {
            var g = _targetGraphic;
            switch (transition)
            {
                case Transition.ColorTint:
                    if (g == null) return;
                    var c = colors;
                    // The multiplier scales the chosen tint's components: 0.5 grey with a
                    // multiplier of 2 becomes 1.
                    var col = state switch
                    {
                        SelectionState.Highlighted => c.highlightedColor,
                        SelectionState.Pressed => c.pressedColor,
                        SelectionState.Selected => c.selectedColor,
                        SelectionState.Disabled => c.disabledColor,
                        _ => c.normalColor,
                    } * c.colorMultiplier;
                    g.CrossFadeColor(col, instant ? 0 : c.fadeDuration, true, true);
                    break;
                case Transition.SpriteSwap:
                    if (g is not Image img) return;
                    // Saved once, before the first swap writes to the image; read later,
                    // img.sprite could already be a state sprite. Normal returns to this sprite,
                    // and states without a sprite of their own fall back to it.
                    if (!_baseSpriteSaved) { _baseSprite = img.sprite; _baseSpriteSaved = true; }
                    var s = spriteState;
                    img.sprite = state switch
                    {
                        SelectionState.Highlighted => Or(s.highlightedSprite, _baseSprite),
                        SelectionState.Pressed => Or(s.pressedSprite, _baseSprite),
                        SelectionState.Selected => Or(s.selectedSprite, _baseSprite),
                        SelectionState.Disabled => Or(s.disabledSprite, _baseSprite),
                        _ => _baseSprite,
                    };
                    break;
                case Transition.Animation:
                    var t = animationTriggers;
                    string trigger = state switch
                    {
                        SelectionState.Highlighted => t.highlightedTrigger,
                        SelectionState.Pressed => t.pressedTrigger,
                        SelectionState.Selected => t.selectedTrigger,
                        SelectionState.Disabled => t.disabledTrigger,
                        _ => t.normalTrigger,
                    };
                    OnAnimationTrigger(trigger);
                    break;
            }
        }

        // A destroyed sprite counts as none, like any engine object.
        static Sprite? Or(Sprite? sprite, Sprite? fallback) => sprite ? sprite : fallback;

        /// <summary>
        /// A shared scratch list that spares a new list for each trigger. OnAnimationTrigger loops
        /// over a copy, since an invoked method may cause another transition that clears and
        /// refills this list.
        /// </summary>
        static readonly List<Component> TriggerTargets = new();

        /// <summary>
        /// An animation transition's trigger: every component of the object with a <c>SetTrigger(string)</c>
        /// method (the animator) gets it, called by name.
        /// </summary>
        protected virtual void OnAnimationTrigger(string trigger)
        {
            TriggerTargets.Clear();
            sceneObject.GetComponents(TriggerTargets);
            foreach (var c in TriggerTargets.ToArray()) NamedCalls.TryInvoke(c, "SetTrigger", trigger);
        }

        // --- navigation ---

        public Selectable? FindSelectableOnLeft() => Find(MoveDirection.Left);
        public Selectable? FindSelectableOnRight() => Find(MoveDirection.Right);
        public Selectable? FindSelectableOnUp() => Find(MoveDirection.Up);
        public Selectable? FindSelectableOnDown() => Find(MoveDirection.Down);

        /// <summary>
        /// Explicit mode returns the authored neighbour as it is, without the filtering below.
        /// Horizontal and Vertical refuse the directions across their axis; their remaining
        /// directions leave the switch and go on to the geometric search.
        /// </summary>
        Selectable? Find(MoveDirection d)
        {
            var nav = navigation;
            switch (nav.mode)
            {
                case Navigation.Mode.None: return null;
                case Navigation.Mode.Explicit:
                    return d switch { MoveDirection.Left => nav.selectOnLeft, MoveDirection.Right => nav.selectOnRight, MoveDirection.Up => nav.selectOnUp, _ => nav.selectOnDown };
                case Navigation.Mode.Horizontal when d is MoveDirection.Up or MoveDirection.Down: return null;
                case Navigation.Mode.Vertical when d is MoveDirection.Left or MoveDirection.Right: return null;
            }
            var dir = d switch { MoveDirection.Left => new Vector2(-1, 0), MoveDirection.Right => new Vector2(1, 0), MoveDirection.Up => new Vector2(0, 1), _ => new Vector2(0, -1) };
            // Up to 128 rects go on the stack; larger counts use an array, to bound stack use.
            Span<Rect> rects = All.Count <= 128 ? stackalloc Rect[All.Count] : new Rect[All.Count];
            int self = -1;
            for (int i = 0; i < All.Count; i++)
            {
                var s = All[i];
                rects[i] = s.ScreenRect();
                // Entries that cannot be navigated to keep their slot with a NaN rect instead of
                // being skipped, so an index into rects is also an index into All. That is what
                // lets the result be looked up directly.
                if (s == this) self = i;
                else if (!s.IsInteractable() || s.navigation.mode == Navigation.Mode.None || !s.isActiveAndEnabled) rects[i] = new Rect(float.NaN, float.NaN, 0, 0);
            }
            int best = NavigationMath.FindInDirection(ScreenRect(), dir, rects, self);
            return best >= 0 ? All[best] : null;
        }

        /// <summary>The rect's bounding box in world space (window pixels for overlay canvases).</summary>
        internal Rect ScreenRect()
        {
            Span<Vector3> c = stackalloc Vector3[4];
            rectTransform.GetWorldCorners(c);
            // All four corners are compared because a rotated or mirrored rect has no fixed corner
            // that is lowest or leftmost.
            float x0 = MathF.Min(MathF.Min(c[0].x, c[1].x), MathF.Min(c[2].x, c[3].x)), x1 = MathF.Max(MathF.Max(c[0].x, c[1].x), MathF.Max(c[2].x, c[3].x));
            float y0 = MathF.Min(MathF.Min(c[0].y, c[1].y), MathF.Min(c[2].y, c[3].y)), y1 = MathF.Max(MathF.Max(c[0].y, c[1].y), MathF.Max(c[2].y, c[3].y));
            return new Rect(x0, y0, x1 - x0, y1 - y0);
        }

        public virtual void OnMove(MoveDirection direction)
        {
            var next = Find(direction);
            if (next != null) next.Select();
        }

        // --- pointer and selection ---

        public virtual void OnPointerEnter(PointerEventData e) { _hover = true; Refresh(false); }
        public virtual void OnPointerExit(PointerEventData e) { _hover = false; Refresh(false); }
        public virtual void OnPointerDown(PointerEventData e)
        {
            if (e.button != 0) return;
            if (IsInteractable() && navigation.mode != Navigation.Mode.None) Select();
            // Set even when the widget refuses interaction: the state stays Disabled, but becomes
            // Pressed at a later refresh if interaction returns while the button is held over it.
            _down = true;
            Refresh(false);
        }
        public virtual void OnPointerUp(PointerEventData e) { if (e.button != 0) return; _down = false; Refresh(false); }
        public virtual void OnSelect() { _selected = true; Refresh(false); }
        public virtual void OnDeselect() { _selected = false; Refresh(false); }
    }
}

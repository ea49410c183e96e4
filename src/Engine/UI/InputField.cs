/*
 * Edits a string and mirrors it into a text label and a placeholder. Every change of text goes
 * through Set, which applies the limit, refreshes the display and raises onValueChanged if asked.
 * Clicks and submits move focus through ActivateInputField and DeactivateInputField, and while
 * focused ProcessKeys turns the frame's input into one call to Set.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>A one-line text entry: click or submit to focus, type, Backspace deletes, Return or Escape ends editing.</summary>
    public class InputField : Selectable, IPointerClickHandler, ISubmitHandler
    {
        [Authored] string _text = "";

        public UiEvent<string> onValueChanged { get; } = new();
        public UiEvent<string> onEndEdit { get; } = new();
        [Authored] TextLabel? _textComponent;
        public TextLabel? textComponent { get => _textComponent; set => _textComponent = value; }
        [Authored] Graphic? _placeholder;
        public Graphic? placeholder { get => _placeholder; set => _placeholder = value; }
        /// <summary>
        /// Zero or less means no limit.
        /// </summary>
        [Authored] int _characterLimit;
        public int characterLimit { get => _characterLimit; set => _characterLimit = value; }
        public bool isFocused { get; private set; }
        [Authored] bool _richText = true;
        public bool richText { get => _richText; set => _richText = value; }

        public string text
        {
            get => _text;
            set => Set(value ?? "", true);
        }

        public void SetTextWithoutNotify(string value) => Set(value ?? "", false);

        void Set(string v, bool notify)
        {
            // Cutting comes before the comparison: with a limit of 3, typing "d" after "abc" gives
            // "abc" again and raises no event.
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            if (v == _text) return;
            // Stored and shown before the event, so listeners already read the new text.
            _text = v;
            Show();
            if (notify) onValueChanged.Invoke(v);
        }

        void Show()
        {
            if (textComponent != null)
            {
                textComponent.richText = richText;
                // The "|" caret is added only to the label, so it never gets into the text value.
                textComponent.text = isFocused ? _text + "|" : _text;
            }
            if (placeholder != null) placeholder.enabled = _text.Length == 0 && !isFocused;
        }

        public void ActivateInputField()
        {
            if (!IsInteractable()) return;
            // Must be set before Show, which adds the caret and hides the placeholder by it.
            isFocused = true;
            Select();
            Show();
        }

        public void DeactivateInputField()
        {
            // Makes onEndEdit fire once per edit: when Return has ended editing, a later deselect
            // stops here.
            if (!isFocused) return;
            isFocused = false;
            Show();
            onEndEdit.Invoke(_text);
        }

        /// <summary>
        /// Only button 0 starts editing.
        /// </summary>
        public virtual void OnPointerClick(PointerEventData e) { if (e.button == 0) ActivateInputField(); }

        public virtual void OnSubmit()
        {
            if (isFocused) DeactivateInputField();
            else ActivateInputField();
        }

        public override void OnDeselect()
        {
            DeactivateInputField();
            base.OnDeselect();
        }

        /// <summary>Keys typed this frame, fed by the event system while focused. True when it used the keys.</summary>
        internal bool ProcessKeys(UiInput input)
        {
            if (!isFocused) return false;
            // Works on a copy, so several characters in one frame raise a single onValueChanged.
            var t = _text;
            foreach (char c in input.characters)
            {
                // A '\b' removes the last character so far, and other characters below the space
                // are dropped.
                if (c == '\b') { if (t.Length > 0) t = t[..^1]; }
                else if (c == '\n' || c == '\r') { }
                else if (c >= ' ') t += c;
            }
            // A press of Backspace can show up both as a character and as a key; it counts here
            // only if the character did not come.
            if (input.GetKeyDown(UiKey.Backspace) && t.Length > 0 && !input.characters.Contains('\b')) t = t[..^1];
            if (t != _text) Set(t, true);
            // Comes after the text is stored, so onEndEdit includes characters typed in the same
            // frame. Escape keeps the text too.
            if (input.GetKeyDown(UiKey.Return) || input.GetKeyDown(UiKey.KeypadEnter) || input.GetKeyDown(UiKey.Escape))
                DeactivateInputField();
            // True whenever the field was focused at the start, even if no key was pressed.
            return true;
        }
    }
}

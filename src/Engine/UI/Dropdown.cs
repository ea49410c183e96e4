/*
 * Keeps a chosen index into a list of options and builds a temporary list of buttons for choosing
 * another. Clicks and submits toggle that list through Show and Hide; a picked row assigns value
 * and then hides it. Changes to value go through Set, which clamps, refreshes the caption and
 * raises the event only for a real change. The _list field doubles as the open flag, so Show and
 * Hide must keep it in step with the built object.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>A caption showing one of several options and a list to pick another from.</summary>
    public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
    {
        [Serializable]
        public sealed class OptionData
        {
            public string text = "";
            public Sprite? image;
            public OptionData() { }
            public OptionData(string text) => this.text = text;
        }

        [Authored] int _value;
        SceneObject? _list;

        [Authored] List<OptionData> _options = new();
        /// <summary>
        /// This is the live list: after editing it directly, call RefreshShownValue, as nothing
        /// here notices the change.
        /// </summary>
        public List<OptionData> options => _options;
        public UiEvent<int> onValueChanged { get; } = new();
        [Authored] TextLabel? _captionText;
        public TextLabel? captionText { get => _captionText; set => _captionText = value; }
        /// <summary>Where the option list opens (inactive until shown); items are made under it.</summary>
        [Authored] RectTransform? _template;
        public RectTransform? template { get => _template; set => _template = value; }
        [Authored] float _itemHeight = 30;
        public float itemHeight { get => _itemHeight; set => _itemHeight = value; }
        public bool isExpanded => _list != null;

        public int value
        {
            get => _value;
            set => Set(value, true);
        }

        public void SetValueWithoutNotify(int v) => Set(v, false);

        void Set(int v, bool notify)
        {
            // The empty case comes first because Math.Clamp throws when the maximum, here -1, is
            // below the minimum. With three options, 7 becomes 2.
            v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
            // An unchanged index raises no event, but its text may have been edited, so the
            // caption is still refreshed.
            if (v == _value) { RefreshShownValue(); return; }
            _value = v;
            RefreshShownValue();
            if (notify) onValueChanged.Invoke(v);
        }

        public void AddOptions(List<string> texts)
        {
            foreach (var t in texts) options.Add(new OptionData(t));
            RefreshShownValue();
        }

        public void ClearOptions()
        {
            options.Clear();
            // Writes the field directly, so clearing resets the index without raising
            // onValueChanged.
            _value = 0;
            RefreshShownValue();
        }

        public void RefreshShownValue()
        {
            // Clamps again because options can shrink without passing through Set; _value itself
            // stays as it was.
            if (captionText != null) captionText.text = options.Count > 0 ? options[Math.Clamp(_value, 0, options.Count - 1)].text : "";
        }

        public void Show()
        {
            // The template only lends its parent and geometry; rows are built from scratch, so its
            // own content is not copied.
            if (_list != null || template == null || !IsInteractable()) return;
            _list = new SceneObject("Dropdown List");
            var rt = _list.AddComponent<RectTransform>();
            rt.SetParent(template.parent, false);
            // The list hangs from the template's top edge, as tall as its rows.
            var t = template.geometry;
            rt.geometry = new RectGeometry
            {
                anchorMin = new Vector2(t.anchorMin.x, t.anchorMax.y), anchorMax = t.anchorMax, pivot = new Vector2(t.pivot.x, 1),
                anchoredPosition = new Vector2(t.anchoredPosition.x, t.offsetMax.y), sizeDelta = new Vector2(t.sizeDelta.x, itemHeight * options.Count),
            };
            var bg = _list.AddComponent<Image>();
            bg.color = new Color(0.12f, 0.12f, 0.14f, 0.95f);
            for (int i = 0; i < options.Count; i++)
            {
                // A copy per row: the click lambda would otherwise share the loop variable i and
                // see its final value, options.Count.
                int index = i;
                var item = new SceneObject("Item " + i + ": " + options[i].text);
                var irt = item.AddComponent<RectTransform>();
                irt.SetParent(rt, false);
                irt.anchorMin = new Vector2(0, 1); irt.anchorMax = new Vector2(1, 1); irt.pivot = new Vector2(0.5f, 1);
                irt.sizeDelta = new Vector2(0, itemHeight);
                // Rows are anchored to the top edge and y points up, so offsets are negative: at
                // height 30, row 2 sits at -60.
                irt.anchoredPosition = new Vector2(0, -itemHeight * i);
                var img = item.AddComponent<Image>();
                img.color = i == _value ? new Color(0.3f, 0.45f, 0.7f, 1) : new Color(0.2f, 0.2f, 0.24f, 1);
                var b = item.AddComponent<Button>();
                // Listeners of onValueChanged run while the list is still open. Picking the
                // current row raises nothing but still closes it.
                b.onClick.AddListener(() => { value = index; Hide(); });
                var label = new SceneObject("Text");
                var lrt = label.AddComponent<RectTransform>();
                lrt.SetParent(irt, false);
                lrt.anchorMin = Vector2.zero; lrt.anchorMax = Vector2.one; lrt.sizeDelta = Vector2.zero;
                var text = label.AddComponent<TextLabel>();
                text.text = options[i].text;
                text.fontSize = itemHeight * 0.55f;
                text.alignment = TextAnchor.MiddleLeft;
                text.margin = new Vector4(8, 0, 8, 0);
                text.raycastTarget = false;
                // Starts the selection on the current option, so navigation moves begin there;
                // Hide hands it back to the dropdown.
                if (i == _value) b.Select();
            }
        }

        public void Hide()
        {
            // Without an open list this must stop here, or the Select below would take the
            // selection on a mere cancel or disable.
            if (_list == null) return;
            Destroy(_list);
            _list = null;
            Select();
        }

        public virtual void OnPointerClick(PointerEventData e) { if (e.button == 0) { if (isExpanded) Hide(); else Show(); } }
        public virtual void OnSubmit() { if (isExpanded) Hide(); else Show(); }
        public virtual void OnCancel() => Hide();

        internal override void EngineDisable()
        {
            // The list hangs under the template's parent, not necessarily under this object, so it
            // has to be closed explicitly.
            base.EngineDisable();
            Hide();
        }
    }
}

using System;
using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>
    /// For a paragraph or a line of the page: while Arabic is current the label's left or right alignment
    /// is mirrored, so the text starts where it is read from. Other languages keep the authored alignment.
    /// </summary>
    public class RightToLeftAlignment : Behaviour
    {
        [NonSerialized] TextLabel? _label;
        [NonSerialized] TextAnchor _authored;
        bool _fetched;

        protected override void OnEnable()
        {
            Localization.LanguageChanged += Apply;
            Apply(Localization.CurrentLanguage);
        }

        protected override void OnDisable() => Localization.LanguageChanged -= Apply;

        void Apply(string language)
        {
            if (!_fetched)
            {
                _fetched = true;
                _label = GetComponent<TextLabel>();
                if (_label) _authored = _label!.alignment;
            }
            if (!this || !_label) return;
            _label!.alignment = language == LocaliseArabicHelper.ArabicLanguage ? Mirrored(_authored) : _authored;
        }

        public static TextAnchor Mirrored(TextAnchor anchor) => anchor switch
        {
            TextAnchor.UpperLeft => TextAnchor.UpperRight,
            TextAnchor.UpperRight => TextAnchor.UpperLeft,
            TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
            TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
            TextAnchor.LowerLeft => TextAnchor.LowerRight,
            TextAnchor.LowerRight => TextAnchor.LowerLeft,
            _ => anchor,
        };
    }
}

/*
 * Remove strips the marks from the texts it finds among the children, and hasTextBeenChanged stops
 * it from running again. It is called on every enabling, whatever the language, and on a change to
 * traditional Chinese.
 */
using Engine;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>Removes left-to-right marks from the texts below it once traditional Chinese is chosen (once per component).</summary>
    public class LocalisedChineseCharacterRemove : Behaviour
    {
        public const string TraditionalChinese = "zh-Hant";

        public readonly string leftToRight = LocalisationMutator.LeftToRightMark.ToString();
        [System.NonSerialized] public WorldText[] richText = System.Array.Empty<WorldText>();
        [System.NonSerialized] public TextMesh[] textMesh = System.Array.Empty<TextMesh>();
        /// <summary>
        /// Set when a text component was found, even if none of them held a mark.
        /// </summary>
        [System.NonSerialized] public bool hasTextBeenChanged;
        bool _subscribed;

        protected override void OnStart()
        {
            Localization.LanguageChanged += OnLanguageChanged;
            _subscribed = true;
        }

        protected override void OnEnable() => Remove();

        void OnLanguageChanged(string language)
        {
            if (language == TraditionalChinese) Remove();
        }

        void Remove()
        {
            // Texts added or rewritten after a successful pass are not processed again.
            if (hasTextBeenChanged) return;
            richText = GetComponentsInChildren<WorldText>();
            foreach (WorldText text in richText) text.text = text.text.Replace(leftToRight, "", System.StringComparison.Ordinal);
            // Finding no texts leaves the flag unset, so an enabling before the children exist is
            // followed by another try at the next enabling or matching language change.
            if (richText.Length > 0) hasTextBeenChanged = true;
            textMesh = GetComponentsInChildren<TextMesh>();
            foreach (TextMesh mesh in textMesh) mesh.text = mesh.text.Replace(leftToRight, "", System.StringComparison.Ordinal);
            if (textMesh.Length > 0) hasTextBeenChanged = true;
        }

        protected override void OnDestroy()
        {
            // OnEnable can run without OnStart, so the handler is detached only if it was
            // attached.
            if (_subscribed) Localization.LanguageChanged -= OnLanguageChanged;
            _subscribed = false;
        }
    }
}

using Engine;

namespace Platform.Localisation
{
    /// <summary>
    /// Base of labels that show a key's text: <see cref="StringValue"/> follows the language while enabled.
    /// Subclasses override <see cref="LanguageChanged"/> to push the text into their widget (calling the base),
    /// and call the base when they override OnEnable or OnDisable.
    /// </summary>
    public abstract class LocalisedString : Behaviour
    {
        public string key = "";

        public string StringValue { get; private set; } = "";

        protected override void OnEnable()
        {
            Localization.LanguageChanged += LanguageChanged;
            LanguageChanged(Localization.CurrentLanguage);
        }

        protected override void OnDisable() => Localization.LanguageChanged -= LanguageChanged;

        /// <summary>Refreshes <see cref="StringValue"/> for the new language.</summary>
        protected virtual void LanguageChanged(string language) => StringValue = Localization.GetOrKey(key);
    }
}

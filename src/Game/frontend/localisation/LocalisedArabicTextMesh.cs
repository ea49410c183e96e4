/*
 * Works as a one-shot: a language change sets localise and enables the component, and the next
 * OnUpdate does the work and disables it again. The event handler stays attached while the
 * component is disabled, which is how it wakes up.
 */
using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>Prepares a legacy text for Arabic after each language change, then switches itself off until the next.</summary>
    public class LocalisedArabicTextMesh : Behaviour
    {
        public bool localiseOnStart;
        [System.NonSerialized] public Text? textMesh;
        [System.NonSerialized] public bool localise;
        bool _subscribed;

        protected override void OnCreate() => textMesh = GetComponent<Text>();

        protected override void OnStart()
        {
            Localization.LanguageChanged += OnLanguageChanged;
            _subscribed = true;
            if (localiseOnStart)
            {
                UpdateLocalisation();
                localise = false;
                // The text has just been handled, so no update is needed before the next language
                // change; the other branch leaves the work to the first OnUpdate.
                enabled = false;
            }
            else localise = true;
        }

        void OnLanguageChanged(string language) => ScheduleLocalise();

        public void ScheduleLocalise()
        {
            localise = true;
            enabled = true;
        }

        protected override void OnUpdate()
        {
            if (!localise) return;
            UpdateLocalisation();
            localise = false;
            enabled = false;
        }

        /// <summary>
        /// The helper does nothing when the text is missing or the language is not Arabic, but
        /// OnUpdate switches the component off all the same.
        /// </summary>
        public void UpdateLocalisation() => LocaliseArabicHelper.LocaliseArabic(textMesh);

        protected override void OnDestroy()
        {
            if (_subscribed) Localization.LanguageChanged -= OnLanguageChanged;
            _subscribed = false;
        }
    }
}

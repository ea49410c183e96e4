using Engine;

namespace Platform.Localisation
{
    /// <summary>The service's settings asset.</summary>
    public sealed class LocalizationConfiguration : DataAsset
    {
        /// <summary>The language in use until the game sets one.</summary>
        public string defaultLanguage { get; set; } = "en";
    }
}

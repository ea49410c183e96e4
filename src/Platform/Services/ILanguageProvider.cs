namespace Platform.Services
{
    /// <summary>The system language as a code the framework understands ("fr-CA", or "en" when unknown).</summary>
    public interface ILanguageProvider
    {
        string GetLanguageCode();
    }
}

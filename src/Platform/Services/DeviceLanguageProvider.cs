/*
 * Reports the device culture name unchanged as the language code, with "en" replacing an empty
 * name.
 */
using Engine;

namespace Platform.Services
{
    public sealed class DeviceLanguageProvider : ILanguageProvider
    {
        public string GetLanguageCode()
        {
            string culture = Application.deviceCultureName;
            return culture.Length == 0 ? "en" : culture;
        }
    }
}

using Game.Content.Strings;
using Platform.Localisation;
using Platform.Services;

namespace Game.Frontend
{
    /// <summary>
    /// Starts the text lookups over the string banks before the first scene, so every scene (also one
    /// opened directly) shows its texts rather than their keys. Language choice comes with the menus.
    /// </summary>
    public static class LocalisationStartup
    {
        public static void EnsureStarted()
        {
            if (Localization.IsInitialised) return;
            var queue = new ContentLoadQueueProcessor<ContentLoadOperation>(new ServiceUpdater(), 0);
            Localization.Initialize(new ResourceManager(new ResourcesContentLoader(queue)), null)
                .WithBank(typeof(StringBank), StringBanks.Folder);
        }
    }
}

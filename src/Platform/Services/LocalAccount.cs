/*
 * Immutable id and display name of a player; SimpleSaveDataManager uses the id as a folder name.
 */
namespace Platform.Services
{
    public sealed class LocalAccount
    {
        public LocalAccount(string id, string displayName)
        {
            Id = id;
            DisplayName = displayName;
        }

        public string Id { get; }
        public string DisplayName { get; }
    }
}

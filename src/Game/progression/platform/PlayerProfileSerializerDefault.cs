using Engine;

#pragma warning disable CA1050
/// <summary>The file serializer of a build without the services framework. It stores nothing.</summary>
public sealed class PlayerProfileSerializerDefault : IPlayerProfileSerializer
{
    public const string savesDirectory = "Saves";

    public static string Path => Application.persistentDataPath + "/" + savesDirectory;

    public static string FullPath => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", Path, "playerprofile.sav");

    /// <summary>There is no save folder to make.</summary>
    public static bool ValidateSaveDirectory() => false;

    public void SaveProfile(PlayerProfile profile) => _ = profile;

    public PlayerProfile LoadProfile()
    {
        Log.Info("加载 ------------------- 001 Profile");
        return new PlayerProfile();
    }
}
#pragma warning restore CA1050

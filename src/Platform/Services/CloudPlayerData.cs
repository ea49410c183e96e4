namespace Platform.Services
{
    /// <summary>
    /// What a cloud save carries for the player. The game's profile derives its cloud part from this, so the
    /// services layer can pass records along without knowing the game's types.
    /// </summary>
    public abstract class CloudPlayerData
    {
    }
}

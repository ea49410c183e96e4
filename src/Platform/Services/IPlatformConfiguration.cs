namespace Platform.Services
{
    /// <summary>A set-up step for one platform, applied once at start-up.</summary>
    public interface IPlatformConfiguration
    {
        void Apply();
    }
}

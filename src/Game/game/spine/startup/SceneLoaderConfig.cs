using Engine;

#pragma warning disable CA1050
/// <summary>How scene loads may go through a loading screen; loaded from the resource "SceneLoaderConfig".</summary>
public class SceneLoaderConfig : DataAsset
{
    public const string ResourcePath = "SceneLoaderConfig";

    public string loadingScreenScene = SceneLoader.k_DefaultLoadingScreenScene;
    public bool showLoadingScreenOnMobileOnly;
    /// <summary>Seconds a loading screen stays up before the target loads.</summary>
    public float loadingScreenDuration = SceneLoader.k_DefaultLoadingScreenDuration;
    public bool alwaysUseAsync;
}
#pragma warning restore CA1050

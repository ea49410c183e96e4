using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// A line of the title screen that tells the player, once, that saved progress could not be read. It loads
/// the profile if nothing has yet, so the notice is known before the player picks anything.
/// </summary>
public class ProfileNoticeLine : Behaviour
{
    public WorldText? text;
    /// <summary>The title's logo, held up while the notice is read.</summary>
    public LogoController? logo;
    public float readingSeconds = 8f;

    protected override void OnStart()
    {
        _ = PlayerProfileManager.Instance.Profile;
        bool show = ProfileNotice.TryTake();
        if (show && text) text!.text = Localization.GetOrKey(ProfileNotice.TextKey);
        if (show && logo && logo!._sceneChangeWaitTime < readingSeconds) logo._sceneChangeWaitTime = readingSeconds;
        sceneObject.SetActive(show);
    }
}
#pragma warning restore CA1050

using Engine;

#pragma warning disable CA1050
/// <summary>Signs the player in to the achievements once per run, the first time a scene holding it starts.</summary>
public class AchievementInitialiser : Behaviour
{
    static bool _askedOnce;

    static AchievementInitialiser() => StaticResets.Register(static () => _askedOnce = false);

    protected override void OnStart()
    {
        if (_askedOnce) return;
        _askedOnce = true;
        if (!AchievementManager.HasInstance) return;
        AchievementManager manager = AchievementManager.Instance!;
        if (!manager.LoggedIn) manager.Login();
    }
}
#pragma warning restore CA1050

using Engine;

#pragma warning disable CA1050
/// <summary>Holds the sign-in failure dialog for the platforms that show one; it does nothing itself.</summary>
public class GameCenterMonitor : Behaviour
{
    public static int authenticateFailCount { get; set; }

    static GameCenterMonitor() => StaticResets.Register(static () => authenticateFailCount = 0);

    public SceneObject? gameCenterFailDialog;
}
#pragma warning restore CA1050

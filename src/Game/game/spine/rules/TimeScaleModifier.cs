using Engine;

#pragma warning disable CA1050
/// <summary>
/// Slow (or fast) motion for the round. The physics step shrinks with the time scale so the bodies still
/// move smoothly; the revert always lands on full speed, whatever the scale was before.
/// </summary>
public class TimeScaleModifier : GameModifier
{
    public float timeScale = 1f;
    [System.NonSerialized] public float defaultFixedDeltaTime;

    public override void ApplyModifier()
    {
        defaultFixedDeltaTime = Time.fixedDeltaTime;
        Time.timeScale = timeScale;
        Time.fixedDeltaTime = defaultFixedDeltaTime * timeScale;
    }

    public override void RevertModifier()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = defaultFixedDeltaTime;
    }
}
#pragma warning restore CA1050

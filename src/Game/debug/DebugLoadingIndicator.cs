using Engine;

#pragma warning disable CA1050
/// <summary>Spins clockwise at a steady rate whatever the time scale.</summary>
public class DebugLoadingIndicator : Behaviour
{
    public float rotateSpeed = 100f;

    protected override void OnUpdate() => transform.Rotate(0f, 0f, -rotateSpeed * Time.unscaledDeltaTime);
}
#pragma warning restore CA1050

using Engine;

#pragma warning disable CA1050
/// <summary>Hands the frame rate back to the platform's default.</summary>
public class SetTargetFrameRate : Behaviour
{
    protected override void OnCreate() => Application.targetFrameRate = -1;
}
#pragma warning restore CA1050

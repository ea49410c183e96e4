using Engine;

#pragma warning disable CA1050
/// <summary>A leftover marker: it removes itself as soon as it is made.</summary>
public class DebugInputManager : Behaviour
{
    protected override void OnCreate() => Destroy(this);
}
#pragma warning restore CA1050

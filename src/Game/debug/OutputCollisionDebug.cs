using Engine;

#pragma warning disable CA1050
/// <summary>Logs every collision its collider starts.</summary>
public class OutputCollisionDebug : Behaviour
{
    protected override void OnContactBegin(Collision collision) => Log.Info("Collision " + collision.gameObject.name);
}
#pragma warning restore CA1050

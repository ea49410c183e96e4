/*
 * Passes each contact callback straight to the matching event with its collision data unchanged,
 * so listeners can react without subclassing Behaviour.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Relays this object's contacts to authored events.</summary>
public class CollisionEventDispatcher : Behaviour
{
    public class CollisionEvent : UiEvent<Collision>
    {
    }

    /// <summary>
    /// Created with the object, so a contact can be relayed even when nobody has subscribed.
    /// </summary>
    public CollisionEvent onCollisionEnter = new();
    public CollisionEvent onCollisionStay = new();
    public CollisionEvent onCollisionExit = new();

    protected override void OnContactBegin(Collision collision) => onCollisionEnter.Invoke(collision);

    protected override void OnContactStay(Collision collision) => onCollisionStay.Invoke(collision);

    protected override void OnContactEnd(Collision collision) => onCollisionExit.Invoke(collision);
}
#pragma warning restore CA1050

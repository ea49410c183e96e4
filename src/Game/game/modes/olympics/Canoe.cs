/*
 * Feeds two tunable drag values to the buoyancy spheres and turns the paddlers into separate
 * bodies held by seat colliders. The drag listeners live from OnCreate to OnDestroy. OnStart
 * detaches the paddlers and decides which pairs of hull, paddler and oar may collide; OnLateUpdate
 * then watches for a sleeping paddler and switches its seat off.
 */
using System;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The two-seat canoe: it floats on its own buoyancy spheres and carries the back and front paddlers, each
/// held in by a seat collider that goes away once its paddler falls asleep.
/// </summary>
public class Canoe : Behaviour
{
    public OlympicCanoeist? canoeistBack;
    public OlympicCanoeist? canoeistFront;
    public FloatReference dragCoefficient = new(0.47f);
    public FloatReference submergedDamping = new(8f);
    public BuoyancySpheres? _buoyancySpheres;
    public Collider? backCollider;
    public Collider? frontCollider;

    FloatReference.VariableChanged? _onDragChanged;

    protected override void OnCreate()
    {
        if (!_buoyancySpheres) _buoyancySpheres = GetComponentInChildren<BuoyancySpheres>();
        // One delegate serves both variables, so a change to either reapplies both values. It is
        // kept in a field because removal must pass the delegate that was added.
        _onDragChanged = _ => ApplyDrag();
        dragCoefficient.AddListener(_onDragChanged);
        submergedDamping.AddListener(_onDragChanged);
        ApplyDrag();
    }

    protected override void OnDestroy()
    {
        if (_onDragChanged == null) return;
        dragCoefficient.RemoveListener(_onDragChanged);
        submergedDamping.RemoveListener(_onDragChanged);
    }

    void ApplyDrag()
    {
        if (!_buoyancySpheres) return;
        _buoyancySpheres!.horizontalDragCoefficient = dragCoefficient.Value;
        _buoyancySpheres.submergedDamping = submergedDamping.Value;
    }

    protected override void OnStart()
    {
        if (canoeistBack) Unpark(canoeistBack!);
        if (canoeistFront) Unpark(canoeistFront!);
        // The pair rules need both paddlers; with one missing, the other has still been detached
        // above.
        if (!canoeistBack || !canoeistFront) return;
        OlympicCanoeist back = canoeistBack!, front = canoeistFront!;
        // False turns collision on: paddler meets paddler and oar meets oar, but neither paddler
        // meets the other's oar.
        CollisionUtilities.IgnoreAllCollision(back, front, false);
        IgnoreOar(back, front, true);
        IgnoreOar(front, back, true);
        Rigidbody? backOar = back.rowingOarRigidbody, frontOar = front.rowingOarRigidbody;
        if (backOar && frontOar) CollisionUtilities.IgnoreAllCollision(backOar!, frontOar!, false);
    }

    // the paddler sits in the boat, but moves as a body of its own; the boat never catches its oar
    void Unpark(OlympicCanoeist paddler)
    {
        // Keeps the world pose. Detaching comes before the hull's colliders are gathered, so a
        // paddler that was a child of the boat is not counted as hull.
        paddler.transform.SetParent(null, true);
        Rigidbody? oar = paddler.rowingOarRigidbody;
        if (oar) CollisionUtilities.IgnoreAllCollision(CollidersOfBoat(), oar!.GetComponentsInChildren<Collider>(), true);
    }

    /// <summary>
    /// True includes colliders on inactive objects.
    /// </summary>
    Collider[] CollidersOfBoat() => GetComponentsInChildren<Collider>(true);

    static void IgnoreOar(OlympicCanoeist paddler, OlympicCanoeist oarOwner, bool ignore)
    {
        Rigidbody? oar = oarOwner.rowingOarRigidbody;
        if (oar) CollisionUtilities.IgnoreAllCollision(paddler, oar!, ignore);
    }

    protected override void OnLateUpdate()
    {
        SlideOut(canoeistBack, backCollider);
        SlideOut(canoeistFront, frontCollider);
    }

    static void SlideOut(OlympicCanoeist? paddler, Collider? seat)
    {
        // The activeSelf test limits this to one switch-off; nothing here turns the seat back on
        // if the paddler wakes.
        if (paddler && seat && paddler!.isAsleep && seat!.sceneObject.activeSelf) seat.sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050

/*
 * Compares the speed of each new contact with a threshold and, once it is reached, gives the
 * objects holding the colliders the named layer.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A hard enough knock moves every collider below to another layer (a prop knocked loose stops blocking play).</summary>
public class ChangeLayerOnCollision : Behaviour
{
    public float requiredVelocity = 1f;
    public string layerName = "Default";

    [NonSerialized] readonly List<Collider> _colliders = new();

    protected override void OnContactBegin(Collision collision)
    {
        if (collision.relativeVelocity.magnitude < requiredVelocity) return;
        int layer = LayerMask.NameToLayer(layerName);
        // A negative number means the name is unknown; returning here keeps it from being assigned
        // as a layer.
        if (layer < 0)
        {
            Log.Warning("ChangeLayerOnCollision on \"" + name + "\": there is no layer \"" + layerName + "\".", this);
            return;
        }
        GetComponentsInChildren(_colliders);
        foreach (Collider collider in _colliders) collider.sceneObject.layer = layer;
        // The list is a reused buffer, emptied so that it holds no colliders between knocks.
        _colliders.Clear();
    }
}
#pragma warning restore CA1050

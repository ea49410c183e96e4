/*
 * Records the bounds triggers the object is inside and kills the character when an exit empties
 * the list. Zones may overlap: entering B before leaving A keeps the count at 1. An object that
 * never entered any bounds is not killed.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>Kills its character when it leaves the last "InBounds" trigger it was inside.</summary>
public class KillOnOutOfBounds : Behaviour
{
    public Character? character;
    [System.NonSerialized] public List<Collider> boundsColliders = new();

    protected override void OnCreate()
    {
        if (!character) character = GetComponentInParent<Character>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.CompareTag(Tags.IN_BOUNDS)) boundsColliders.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Remove returns false for a collider that was never recorded, so such an exit cannot
        // kill.
        if (!other.sceneObject.CompareTag(Tags.IN_BOUNDS) || !boundsColliders.Remove(other)) return;
        if (boundsColliders.Count == 0 && character && !character!.isDead)
            character.Die(null, null, transform.position, Vector3.zero);
    }
}
#pragma warning restore CA1050

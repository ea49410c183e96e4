using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A trigger volume that keeps the colliders inside it and says when one comes or goes.</summary>
public class BoundsTrigger : Behaviour
{
    [NonSerialized] public List<Collider> colliders = new();

    public event Action? onColliderAdd;
    public event Action? onColliderRemove;

    protected override void OnTriggerEnter(Collider other)
    {
        if (colliders.Contains(other)) return;
        colliders.Add(other);
        onColliderAdd?.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (colliders.Remove(other)) onColliderRemove?.Invoke();
    }

    /// <summary>Some collider inside belongs to the object.</summary>
    public bool Contains(SceneObject sceneObject)
    {
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] && colliders[i].sceneObject == sceneObject) return true;
        return false;
    }

    /// <summary>Some collider inside is attached to the body.</summary>
    public bool Contains(Rigidbody body)
    {
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i] && colliders[i].attachedRigidbody == body) return true;
        return false;
    }
}
#pragma warning restore CA1050

using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Keeps the colliders under this component out of the colliders under <see cref="colliderParentToIgnore"/>,
/// typically a held ball or bat and its holder, until <see cref="UnignoreColliders()"/> runs.
/// </summary>
public class IgnoreCollider : Behaviour
{
    public SceneObject? colliderParentToIgnore;
    public bool ignoreOnStart = true;
    public bool ignoreOnAwake;
    public bool ignoreOnUpdate;
    public bool ignoreOnEnable;
    /// <summary>The value written to each pair: true ignores, false restores.</summary>
    public bool ignoreCollidersOn = true;

    [NonSerialized] public Collider[]? ignoredColliders;

    protected override void OnCreate()
    {
        if (ignoreOnAwake) IgnoreColliders();
    }

    protected override void OnEnable()
    {
        if (ignoreOnEnable) IgnoreColliders();
    }

    protected override void OnStart()
    {
        if (ignoreOnStart) IgnoreColliders();
    }

    protected override void OnUpdate()
    {
        if (ignoreOnUpdate) IgnoreColliders();
    }

    public void IgnoreColliders()
    {
        if (!colliderParentToIgnore) return;
        ignoredColliders = GetComponentsInChildren<Collider>();
        CollisionUtilities.IgnoreAllCollision(ignoredColliders, CollisionUtilities.CollidersUnder(colliderParentToIgnore), ignoreCollidersOn);
    }

    /// <summary>
    /// Ignores <paramref name="other"/>'s colliders from now on, reusing this component's own collider list: a
    /// pooled ball hands the same component to each new holder.
    /// </summary>
    public void IgnoreCollidersOf(SceneObject other)
    {
        colliderParentToIgnore = other;
        ignoredColliders ??= GetComponentsInChildren<Collider>();
        s_mine.Clear();
        s_mine.AddRange(ignoredColliders);
        other.GetComponentsInChildren(s_theirs);
        CollisionUtilities.IgnoreAllCollision(s_mine, s_theirs, ignoreCollidersOn);
        s_mine.Clear();
        s_theirs.Clear();
    }

    public void IgnoreColliders(Collider[] collidersToIgnore) =>
        CollisionUtilities.IgnoreAllCollision(GetComponentsInChildren<Collider>(), collidersToIgnore, true);

    // a thrown ball lets go of its thrower in play: scratch lists, walked by index, in the same pair order
    static readonly List<Collider> s_mine = new(), s_theirs = new();

    public void UnignoreColliders()
    {
        if (ignoredColliders != null)
        {
            s_mine.Clear();
            s_mine.AddRange(ignoredColliders);
        }
        else GetComponentsInChildren(s_mine);
        if (colliderParentToIgnore) colliderParentToIgnore!.GetComponentsInChildren(s_theirs);
        else s_theirs.Clear();
        CollisionUtilities.IgnoreAllCollision(s_mine, s_theirs, false);
        s_mine.Clear();
        s_theirs.Clear();
    }

    public void UnignoreColliders(Collider[] collidersToUnignore) =>
        CollisionUtilities.IgnoreAllCollision(GetComponentsInChildren<Collider>(), collidersToUnignore, false);
}
#pragma warning restore CA1050

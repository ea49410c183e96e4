/*
 * Switches collision between two sets of objects off or on by passing pairs to the collision
 * helpers. The two authored groups are applied at creation, at start or on demand, always through
 * SetGroups. The instance overloads that take an array pair it with the colliders under this
 * object instead, and the static ones work on whatever the caller supplies.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Keeps two authored groups of objects from colliding with each other.</summary>
public class IgnoreColliderGroups : Behaviour
{
    public SceneObject[] colliderGroup1 = System.Array.Empty<SceneObject>();
    public SceneObject[] colliderGroup2 = System.Array.Empty<SceneObject>();
    public bool ignoreOnStart = true;
    /// <summary>
    /// Runs in OnCreate, ahead of OnStart; with ignoreOnStart also set, the same pairs are simply
    /// ignored a second time.
    /// </summary>
    public bool ignoreOnAwake;

    protected override void OnCreate()
    {
        if (ignoreOnAwake) IgnoreColliders();
    }

    protected override void OnStart()
    {
        if (ignoreOnStart) IgnoreColliders();
    }

    public void IgnoreColliders() => SetGroups(true);

    public void UnignoreColliders() => SetGroups(false);

    public void IgnoreColliders(Collider[] collidersToIgnore) =>
        CollisionUtilities.IgnoreAllCollision(GetComponentsInChildren<Collider>(), collidersToIgnore, true);

    public void UnignoreColliders(Collider[] collidersToUnignore) =>
        CollisionUtilities.IgnoreAllCollision(GetComponentsInChildren<Collider>(), collidersToUnignore, false);

    void SetGroups(bool ignore)
    {
        // Pairs each live object of group 1 with each live one of group 2, so 3 and 4 entries give
        // 12 calls. Empty or destroyed slots are skipped, and objects within one group still
        // collide.
        foreach (SceneObject a in colliderGroup1)
        {
            if (!a) continue;
            foreach (SceneObject b in colliderGroup2)
                if (b) IgnoreColliders(a, b, ignore);
        }
    }

    public static void IgnoreColliders(SceneObject group1, SceneObject group2, bool ignore) =>
        CollisionUtilities.IgnoreAllCollision(group1, group2, ignore);

    public static void IgnoreColliders(Collider[] group1, Collider[] group2, bool ignore) =>
        CollisionUtilities.IgnoreAllCollision(group1, group2, ignore);

    public static void IgnoreColliders(Collider[] group1, Collider otherCollider, bool ignore)
    {
        // The inequality test lets otherCollider itself be in the group without being paired with
        // itself.
        foreach (Collider c in group1)
            if (c && otherCollider && c != otherCollider) Physics.IgnoreCollision(c, otherCollider, ignore);
    }
}
#pragma warning restore CA1050

using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Switching collisions off (or back on) between every pair drawn from two sets of colliders.</summary>
public static class CollisionUtilities
{
    public static void IgnoreAllCollision(Component componentA, Component componentB, bool ignore) =>
        IgnoreAllCollision(componentA.GetComponentsInChildren<Collider>(), componentB.GetComponentsInChildren<Collider>(), ignore);

    public static void IgnoreAllCollision(SceneObject gameObjectA, SceneObject gameObjectB, bool ignore) =>
        IgnoreAllCollision(gameObjectA.GetComponentsInChildren<Collider>(), gameObjectB.GetComponentsInChildren<Collider>(), ignore);

    public static void IgnoreAllCollision(IEnumerable<Collider> collidersA, IEnumerable<Collider> collidersB, bool ignore)
    {
        foreach (Collider a in collidersA)
        {
            if (!a) continue;
            foreach (Collider b in collidersB)
                if (b && a != b) Physics.IgnoreCollision(a, b, ignore);
        }
    }

    // lists walked by index: an enumerator over an interface would be made for every collider
    public static void IgnoreAllCollision(List<Collider> collidersA, List<Collider> collidersB, bool ignore)
    {
        for (int i = 0; i < collidersA.Count; i++)
        {
            Collider a = collidersA[i];
            if (!a) continue;
            for (int j = 0; j < collidersB.Count; j++)
            {
                Collider b = collidersB[j];
                if (b && a != b) Physics.IgnoreCollision(a, b, ignore);
            }
        }
    }

    /// <summary>The colliders on an object and below it, counting only active objects.</summary>
    public static Collider[] CollidersUnder(SceneObject? o) => o ? o!.GetComponentsInChildren<Collider>() : System.Array.Empty<Collider>();
}
#pragma warning restore CA1050

using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>What the rope and the structure share: the distance correction and how their followers are let go.</summary>
public static class VerletFollowers
{
    /// <summary>
    /// How far along δ = p2 − p1 each end moves, per unit of its own weight, to bring the pair back to
    /// <paramref name="length"/>; not a number when the ends coincide.
    /// </summary>
    public static float Correction(Vector3 p1, float mass1, Vector3 p2, float mass2, float length, out Vector3 delta, out float deltaLength)
    {
        delta = p2 - p1;
        deltaLength = delta.magnitude;
        return (deltaLength - length) / (deltaLength * (mass1 + mass2));
    }

    /// <summary>Destroys, or disables, every follower that asks to go after a bake.</summary>
    public static void RemoveAfterBake<T>(List<T> followers, Func<T, bool> removeAfterBake, bool destroy) where T : class
    {
        for (int i = 0; i < followers.Count; i++)
        {
            if (!removeAfterBake(followers[i])) continue;
            if (destroy)
            {
                Component? c = followers[i] as Component;
                if (c) EngineObject.Destroy(c);
            }
            else
            {
                Behaviour? b = followers[i] as Behaviour;
                if (b) b!.enabled = false;
            }
        }
    }
}
#pragma warning restore CA1050

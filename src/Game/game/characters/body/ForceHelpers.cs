using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>What the push and twist members share.</summary>
public static class ForceHelpers
{
    /// <summary>A Z torque impulse: turns a body in the play plane.</summary>
    public static void TorqueZ(Rigidbody? body, float amount)
    {
        if (body) body!.AddTorque(new Vector3(0f, 0f, amount), ForceMode.Impulse);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    /// <summary>
    /// A timed member's clock for one step: false while its delay runs; otherwise the time goes down and
    /// <paramref name="expired"/> tells whether this is its last step.
    /// </summary>
    public static bool Tick(ref float delay, ref float time, float dt, out bool expired)
    {
        expired = false;
        if (delay > 0f)
        {
            delay -= dt;
            return false;
        }
        time -= dt;
        expired = time <= 0f;
        return true;
    }

    public static JointDrive ScaleSpring(JointDrive d, float factor) => new(d.positionSpring * factor, d.positionDamper, d.maximumForce);
}
#pragma warning restore CA1050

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

    /// <summary>A Z torque on the body for a while (<see cref="AddTorqueForTime"/>), optionally righting it.</summary>
    public static AddTorqueForTime AddTimedTorque(Rigidbody body, float torque, float time, bool tryGetUpright = false)
    {
        var spin = body.sceneObject.AddComponent<AddTorqueForTime>();
        spin.torque = torque;
        spin.time = time;
        spin.tryGetUpright = tryGetUpright;
        return spin;
    }

    /// <summary>A steady push on the body for a while (<see cref="AddForceForTime"/>).</summary>
    public static AddForceForTime AddTimedForce(Rigidbody body, Vector3 force, float time)
    {
        var push = body.sceneObject.AddComponent<AddForceForTime>();
        push.force = force;
        push.time = time;
        return push;
    }

    static readonly System.Collections.Generic.List<AddTorqueForTime> s_torques = new();
    static readonly System.Collections.Generic.List<AddForceForTime> s_pushes = new();

    /// <summary>
    /// <see cref="AddTimedTorque"/> for something done over and over in play: a finished one on the body rests
    /// and is started again here, so steady play adds no components.
    /// </summary>
    public static AddTorqueForTime ReuseTimedTorque(Rigidbody body, float torque, float time, bool tryGetUpright = false)
    {
        body.sceneObject.GetComponents(s_torques);
        AddTorqueForTime? spin = null;
        for (int i = 0; i < s_torques.Count && spin == null; i++)
            if (s_torques[i].keepWhenDone && !s_torques[i].owned && !s_torques[i].enabled) spin = s_torques[i];
        s_torques.Clear();
        if (spin == null)
        {
            spin = AddTimedTorque(body, torque, time, tryGetUpright);
            spin.keepWhenDone = true;
            return spin;
        }
        spin.Restart(torque, time, tryGetUpright);
        return spin;
    }

    /// <summary>
    /// Leaves a resting reusable timed torque on the body (none is added when one rests there already), so the
    /// first <see cref="ReuseTimedTorque"/> in play starts it instead of adding a component.
    /// </summary>
    public static void ReadyTimedTorque(Rigidbody body)
    {
        body.sceneObject.GetComponents(s_torques);
        bool resting = false;
        for (int i = 0; i < s_torques.Count; i++) resting |= s_torques[i].keepWhenDone && !s_torques[i].owned && !s_torques[i].enabled;
        s_torques.Clear();
        if (resting) return;
        AddTorqueForTime spin = body.sceneObject.AddComponent<AddTorqueForTime>();
        spin.keepWhenDone = true;
        spin.enabled = false;
    }

    /// <summary>
    /// A resting timed torque only <paramref name="owner"/>'s code starts (<see cref="AddTorqueForTime.Restart"/>),
    /// made while it sets up: a twist it gives over and over in play adds no component.
    /// </summary>
    public static AddTorqueForTime OwnTimedTorque(Rigidbody body)
    {
        AddTorqueForTime spin = body.sceneObject.AddComponent<AddTorqueForTime>();
        spin.keepWhenDone = true;
        spin.owned = true;
        spin.enabled = false;
        return spin;
    }

    /// <summary>Whether a timed torque is still turning the body (a resting reusable one is not).</summary>
    public static bool HasRunningTimedTorque(Rigidbody body)
    {
        body.sceneObject.GetComponents(s_torques);
        bool running = false;
        for (int i = 0; i < s_torques.Count; i++) running |= s_torques[i].enabled;
        s_torques.Clear();
        return running;
    }

    /// <summary>Leaves a resting reusable timed push on the body, as <see cref="ReadyTimedTorque"/> does a twist.</summary>
    public static void ReadyTimedForce(Rigidbody body)
    {
        body.sceneObject.GetComponents(s_pushes);
        bool resting = false;
        for (int i = 0; i < s_pushes.Count; i++) resting |= s_pushes[i].keepWhenDone && !s_pushes[i].enabled;
        s_pushes.Clear();
        if (resting) return;
        AddForceForTime push = body.sceneObject.AddComponent<AddForceForTime>();
        push.keepWhenDone = true;
        push.enabled = false;
    }

    /// <summary><see cref="AddTimedForce"/> that starts a finished, resting one on the body again.</summary>
    public static AddForceForTime ReuseTimedForce(Rigidbody body, Vector3 force, float time)
    {
        body.sceneObject.GetComponents(s_pushes);
        AddForceForTime? push = null;
        for (int i = 0; i < s_pushes.Count && push == null; i++)
            if (s_pushes[i].keepWhenDone && !s_pushes[i].enabled) push = s_pushes[i];
        s_pushes.Clear();
        if (push == null)
        {
            push = AddTimedForce(body, force, time);
            push.keepWhenDone = true;
            return push;
        }
        push.Restart(force, time);
        return push;
    }

    public static JointDrive ScaleSpring(JointDrive d, float factor) => new(d.positionSpring * factor, d.positionDamper, d.maximumForce);
}
#pragma warning restore CA1050

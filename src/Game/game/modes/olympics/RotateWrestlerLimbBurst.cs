using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A press twists the grapple body the presser's way with a short torque burst, one burst at a time and only
/// with a foot on the floor: nobody twists while thrown in the air.
/// </summary>
public class RotateWrestlerLimbBurst : Behaviour, IInputListener
{
    public const float MaxLimbAngularVelocity = 820f;

    [System.NonSerialized] public Rigidbody? limb;
    public Foot? foot1, foot2;
    public float rotationOnSpeed = 10f;
    public float burstTime = 0.5f;
    [System.NonSerialized] public AddTorqueForTime? currentTemporaryForce;

    protected override IEnumerator? OnStartRoutine()
    {
        Character? character = GetComponent<Character>();
        if (character) rotationOnSpeed *= character!.playerSide;
        while (!limb) yield return null;
        limb!.maxAngularVelocity = MaxLimbAngularVelocity;
    }

    public bool IsBursting => currentTemporaryForce;

    public void OnPress(int side)
    {
        if (!limb || currentTemporaryForce || rotationOnSpeed == 0f) return;
        if (!IsGrounded(foot1) && !IsGrounded(foot2)) return;
        var burst = limb!.sceneObject.AddComponent<AddTorqueForTime>();
        burst.torque = rotationOnSpeed / burstTime;
        burst.time = burstTime;
        currentTemporaryForce = burst;
    }

    // a foot that is not there does not hold the twist back
    static bool IsGrounded(Foot? foot) => !foot || foot!.IsTouchingGround;

    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    public void Disable() => enabled = false;
}
#pragma warning restore CA1050

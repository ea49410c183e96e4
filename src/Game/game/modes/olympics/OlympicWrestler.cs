using Engine;

#pragma warning disable CA1050
/// <summary>
/// A wrestler locked to the other through a shared grapple body. Its death lets go of that body (which goes
/// by default, so the survivor's twisting stops too), drops the legs and pushes the body with the blow.
/// </summary>
public class OlympicWrestler : Character
{
    const float DamageImpulse = 100f, DamageTorque = -400f, DamageTorqueTime = 0.2f;

    public Rigidbody? frontLowerArm, backLowerArm;
    public Rigidbody? lowerTorsoRigidbody;
    public Collider[] legColliders = System.Array.Empty<Collider>();
    public Collider[] armColliders = System.Array.Empty<Collider>();
    public SceneObject? centerOfMassObject;
    public bool destroyCenterOfMassOnDeath = true;

    OlympicWrestlerLeg? leg;
    bool hasWrestlerDied;

    public bool HasWrestlerDied => hasWrestlerDied;

    protected override void OnStart()
    {
        base.OnStart();
        leg = GetComponent<OlympicWrestlerLeg>();
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        // letting go of the grapple body kills again: that second call stops here
        if (hasWrestlerDied) return;
        hasWrestlerDied = true;
        Log.Info("Wrestler down on side " + playerSide);
        if (torsoUpright) torsoUpright!.enabled = false;

        if (centerOfMassObject)
        {
            UltraCenterOfMass? grapple = centerOfMassObject!.GetComponent<UltraCenterOfMass>();
            if (grapple) grapple!.ReleaseCharacter(this);
            if (destroyCenterOfMassOnDeath && centerOfMassObject) Destroy(centerOfMassObject);
        }

        foreach (CharacterUpright upright in sceneObject.GetComponentsInChildren<CharacterUpright>())
            if (upright) upright.enabled = false;
        AddDamageForce(hitVelocity.normalized);
        if (leg) leg!.Disable();
        MakeLimper(1f);
    }

    /// <summary>The blow's shove on the torso and a short spin away from the opponent.</summary>
    public void AddDamageForce(Vector3 direction)
    {
        Rigidbody? torso = torsoRigidbody;
        if (!torso) return;
        torso!.AddForce(direction * DamageImpulse, ForceMode.Impulse);
        var spin = torso.sceneObject.AddComponent<AddTorqueForTime>();
        spin.torque = playerSide * DamageTorque;
        spin.time = DamageTorqueTime;
    }
}
#pragma warning restore CA1050

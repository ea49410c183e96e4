/*
 * Checks the score in each physics step until the athlete's side has a point, then loosens the
 * upper arms once and pushes torso and arms from then on. Without a Character on the same object
 * nothing happens. Nothing here clears isVictoryLap, so the wave does not stop by itself.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Once its side has a point, the athlete lets its arms hang loose, bobs and waves them from side to side.</summary>
public class OlympicVictoryLapArms : Behaviour
{
    const float WaveRate = 11f;

    public ConfigurableJoint? frontUpperArmJoint, backUpperArmJoint;
    public Rigidbody? frontUpperArm, backUpperArm;
    public float force = 20f;
    public float sinForceAmount = 0.3f;

    [System.NonSerialized] public Character? character;
    [System.NonSerialized] public bool isVictoryLap;

    protected override void OnStart() => character = GetComponent<Character>();

    protected override void OnFixedUpdate()
    {
        if (!character) return;
        if (!isVictoryLap)
        {
            Globals globals = Globals.Instance;
            // A side of 0 counts as no score, so it never starts the wave.
            int score = character!.playerSide < 0 ? globals.leftPlayerScore : character.playerSide > 0 ? globals.rightPlayerScore : 0;
            if (score > 0) StartVictoryLap();
            return;
        }
        float step = Time.fixedDeltaTime;
        float w = sinForceAmount * Maths.Sin(WaveRate * Time.time);
        Rigidbody? torso = character!.torsoRigidbody;
        // The torso gets twice an arm's push the opposite way, so with both arms present the
        // forces cancel: at force 20, 40 down against 20 and 20 up.
        if (torso) torso!.AddForce((Vector3.down + Vector3.left * w) * (2f * force * step), ForceMode.Impulse);
        Vector3 arm = (Vector3.up + Vector3.right * w) * (force * step);
        if (frontUpperArm) frontUpperArm!.AddForce(arm, ForceMode.Impulse);
        if (backUpperArm) backUpperArm!.AddForce(arm, ForceMode.Impulse);
    }

    void StartVictoryLap()
    {
        isVictoryLap = true;
        if (!frontUpperArmJoint) return;
        // Both arms take the front joint's drive; without that joint neither is loosened, though
        // the pushes still run.
        JointDrive loose = frontUpperArmJoint!.angularYZDrive;
        loose.positionSpring = 0f;
        Loosen(frontUpperArmJoint, loose);
        Loosen(backUpperArmJoint, loose);
    }

    static void Loosen(ConfigurableJoint? joint, JointDrive drive)
    {
        if (!joint) return;
        joint!.angularXDrive = drive;
        joint.angularYZDrive = drive;
        joint.angularXMotion = ConfigurableJointMotion.Free;
    }
}
#pragma warning restore CA1050

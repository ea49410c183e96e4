/*
 * Caches the joint at creation and samples its force on every update; once the joint is gone it
 * logs the last sample and disables itself, so that report comes once.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Logs when the joint beside it breaks, and once more when it is gone.</summary>
public class DebugOnJointBreak : Behaviour
{
    public Joint? joint;
    public Vector3 jointForce;
    public bool didFindJoint;

    protected override void OnCreate()
    {
        joint = GetComponent<Joint>();
        didFindJoint = joint != null;
    }

    protected override void OnJointBreak(float breakForce) =>
        Log.InfoFormat("OnJointBreak: {0}     rootParent: {1}     breakForce: {2}", sceneObject.name, transform.root.sceneObject.name, breakForce);

    protected override void OnUpdate()
    {
        if (joint != null)
        {
            jointForce = joint.currentForce;
            return;
        }
        // An object that had no joint at creation stays silent.
        if (!didFindJoint) return;
        // The force dates from the last update that still saw the joint.
        Log.InfoFormat("Joint was destroyed/removed. {0}     last force: {1} [{2}]", sceneObject.name, jointForce, jointForce.magnitude);
        enabled = false;
    }
}
#pragma warning restore CA1050

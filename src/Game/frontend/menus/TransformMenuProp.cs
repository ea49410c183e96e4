/*
 * Moves and turns the prop along a curve, driven by one timer. The first OnEnable records the
 * start and target poses, each OnEnable puts the prop back at the start and rewinds the timer, and
 * OnUpdate derives the pose from the timer alone.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>A page decoration that flies in from its anchor to where it was placed, every time its page is selected.</summary>
public class TransformMenuProp : Behaviour
{
    public Transform? startingPositionAnchor;
    public float initialDelay;
    public float movementDuration = 0.6f;
    /// <summary>Time share to progress; may overshoot 1 for a bounce, the move is clamped.</summary>
    public AnimationCurve movementCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    [System.NonSerialized] public Vector3 startingPosition, targetPosition;
    [System.NonSerialized] public Quaternion startingRotation, targetRotation;
    [System.NonSerialized] public bool isSetup;
    [System.NonSerialized] public float movementTimer;

    protected override void OnEnable()
    {
        // Recorded once only: on a later enable the prop may have stopped mid-flight, and that
        // pose must not become the target.
        if (!isSetup)
        {
            Vector3 anchor = startingPositionAnchor ? startingPositionAnchor!.position : transform.position;
            // The world offset to the anchor is added to the local position; without an anchor it
            // is zero and the prop stays in place.
            startingPosition = transform.localPosition + (anchor - transform.position);
            targetPosition = transform.localPosition;
            startingRotation = startingPositionAnchor ? Quaternion.Euler(startingPositionAnchor!.rotation.eulerAngles) : transform.rotation;
            targetRotation = transform.rotation;
            isSetup = true;
        }
        transform.localPosition = startingPosition;
        transform.rotation = startingRotation;
        // Starting below zero makes the delay: with 0.3 and a duration of 0.6, the time share runs
        // from -0.5, reaches 0 after 0.3 seconds and 1 after 0.9.
        movementTimer = -initialDelay;
    }

    protected override void OnUpdate()
    {
        // A duration of zero or less gives share 1 at once, which also skips the delay.
        float e = movementCurve.Evaluate(movementDuration > 0f ? movementTimer / movementDuration : 1f);
        transform.localPosition = startingPosition + (targetPosition - startingPosition) * Maths.Clamp01(e);
        transform.rotation = Quaternion.Slerp(startingRotation, targetRotation, e);
        movementTimer += Time.deltaTime;
    }
}
#pragma warning restore CA1050

/*
 * Each frame turns the pointer's world movement into a smoothed velocity, then casts a ray through
 * the pointer and pushes the body it hits with that velocity.
 */
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>A developer's toy: sweeping the pointer over a body knocks it along the pointer's motion.</summary>
public class MouseKnock : Behaviour
{
    public float force = 10f;
    [System.NonSerialized] public Vector3 lastMousePosition;
    [System.NonSerialized] public Vector3 velocityAve;

    /// <summary>
    /// Starting from the real pointer position avoids a false burst of speed on the first frame.
    /// </summary>
    protected override void OnStart() => lastMousePosition = PointerWorld();

    static Vector3 PointerWorld()
    {
        Camera? cam = Camera.main;
        if (!cam) return Vector3.zero;
        Vector3 w = cam!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(w.x, w.y, 0f);
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        // A paused frame would divide by zero below.
        if (dt <= 0f) return;
        Vector3 w = PointerWorld();
        // Moves the average part of the way to the new velocity: 10% at dt 0.02. The clamp stops
        // long frames from overshooting.
        velocityAve += ((w - lastMousePosition) / dt - velocityAve) * Maths.Clamp01(5f * dt);
        lastMousePosition = w;
        Camera? cam = Camera.main;
        if (!cam || !Physics.Raycast(cam!.ScreenPointToRay(Input.mousePosition), out RaycastHit hit)) return;
        Rigidbody? body = hit.collider.attachedRigidbody;
        if (!body || body!.sceneObject.layer == Layers.NO_COLLISION_INT) return;
        body.AddForceAtPosition(velocityAve * (dt * force), lastMousePosition, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050

/*
 * Pairs the ball's own surface, found once on creation, with the surface it hits, and plays the
 * bank the matrix holds for that pair.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A ball's knocks, from the surface matrix; the same object again inside the delay sounds once.</summary>
public class CollisionImpactSoundsBall : Behaviour
{
    public float minImpactDelay = 0.15f;

    float lastImpactTime = 0.5f;
    SceneObject? lastObject;
    SurfaceInfo? surface;

    protected override void OnCreate()
    {
        lastImpactTime = Time.time;
        surface = SurfaceInfo.OwnSurface(this);
        if (!surface) Log.Error("Surface is null on " + sceneObject.name, this);
    }

    protected override void OnContactBegin(Collision collision) => HandleContact(collision);

    protected virtual void HandleContact(Collision collision)
    {
        if (!enabled) return;
        float now = Time.time;
        SceneObject other = collision.gameObject;
        // Both conditions must hold, so touching another object sounds at once: ground, bat,
        // ground within 0.15 seconds gives three knocks.
        if (now - lastImpactTime <= minImpactDelay && other == lastObject) return;
        SurfaceInfo? hit = SurfaceInfo.HitSurface(collision);
        // Leaving here keeps the last object and time, so a contact without a surface does not
        // start the delay.
        if (!hit || !surface) return;
        SurfaceSoundMatrix? matrix = SurfaceSoundMatrix.Instance;
        ImpactSoundBank? bank = matrix ? matrix!.GetSoundBank(surface!.surfaceType, hit!.surfaceType) : null;
        if (bank) bank.Play(transform.position, ContactSound.Speed(collision));
        // Recorded even when no bank was found, so that contact still starts the delay for this
        // object.
        lastObject = other;
        lastImpactTime = now;
    }
}
#pragma warning restore CA1050

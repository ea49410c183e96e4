/*
 * Turns a contact into one sound: the object's own surface, read once at creation, is paired with
 * the surface that was hit, and the matrix gives the bank to play at the contact point.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A bat's strikes, from the surface matrix; a touch below the bank's slowest speed stays silent.</summary>
public class CollisionImpactSoundsBat : Behaviour
{
    public float minImpactDelay = 0.15f;

    float lastImpactTime;
    SceneObject? lastHitObject;
    SurfaceInfo? surface;

    protected override void OnCreate() => surface = SurfaceInfo.OwnSurface(this);

    protected override void OnContactBegin(Collision collision)
    {
        if (!surface || !enabled) return;
        float now = Time.time;
        SceneObject other = collision.gameObject;
        // Only a repeat on the same object is held back: after a hit on A, another on A 0.1 s
        // later is dropped, while one on B goes through.
        if (now - lastImpactTime <= minImpactDelay && other == lastHitObject) return;
        lastHitObject = other;
        SurfaceInfo? hit = SurfaceInfo.HitSurface(collision);
        if (!hit) return;
        SurfaceSoundMatrix? matrix = SurfaceSoundMatrix.Instance;
        ImpactSoundBank? bank = matrix ? matrix!.GetSoundBank(surface!.surfaceType, hit!.surfaceType) : null;
        float speed = ContactSound.Speed(collision);
        if (bank && speed > bank!.VelocityRange.Min) bank.Play(ContactSound.Point(collision, this), speed);
        lastImpactTime = now;
    }
}
#pragma warning restore CA1050

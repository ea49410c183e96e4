/*
 * A new contact goes through HandleContact, which looks up a bank for the limb's surface and the
 * one it hit. The name list splits the path: other surfaces get the measured speed and a pitch
 * multiplier, while body surfaces get a speed reshaped by BodyImpactVelocity. Both paths stamp
 * lastImpactTime, which gates the next contact.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A limb's knocks: full speed against the ground and props; against another athlete's body only hard
/// blows carry, and never against its own body.
/// </summary>
public class CollisionImpactSoundsBodyPart : Behaviour
{
    static readonly string[] BodySurfaceNames = { "Body", "Foot", "Hand", "Foot Heavy", "Crab" };

    public float minImpactDelay = 0.15f;
    public float groundPitchM = 1f;
    /// <summary>Silent until the athlete is dead.</summary>
    public bool waitUntilCharacterDeath;

    float lastImpactTime;
    Character? character;
    SurfaceInfo? surface;

    protected override void OnCreate()
    {
        character = GetComponentInParent<Character>(true);
        surface = GetComponentInParent<SurfaceInfo>(true);
    }

    /// <summary>Soft brushes between bodies pressed down steeply: the impact speed for a contact speed.</summary>
    public static float BodyImpactVelocity(float speed, float bankMaxVelocity)
    {
        // A range topping out at zero would make the division below meaningless, so the speed
        // passes unchanged.
        if (bankMaxVelocity <= 0f) return speed;
        // With a maximum of 10, a speed of 5 gives c = 0.55 and a result of about 0.92, while
        // anything from about 9.1 up gives the full 10.
        float c = Maths.Clamp01(1.1f * speed / bankMaxVelocity);
        return c * c * c * c * bankMaxVelocity;
    }

    public static bool IsBodySurface(SurfaceType type) => System.Array.IndexOf(BodySurfaceNames, type.name) >= 0;

    protected override void OnContactBegin(Collision collision) => HandleContact(collision);

    protected virtual void HandleContact(Collision collision)
    {
        if (!surface || !enabled) return;
        if (waitUntilCharacterDeath && (!character || !character!.isDead)) return;
        float now = Time.time;
        // The window ignores which object was hit, so a knock on a second one within it is dropped
        // too.
        if (now - lastImpactTime <= minImpactDelay) return;
        SurfaceInfo? hit = SurfaceInfo.HitSurface(collision);
        if (!hit || !hit!.surfaceType) return;
        SurfaceSoundMatrix? matrix = SurfaceSoundMatrix.Instance;
        if (!matrix) return;
        float speed = ContactSound.Speed(collision);
        if (!IsBodySurface(hit.surfaceType!))
        {
            ImpactSoundBank? bank = matrix!.GetSoundBank(surface!.surfaceType, hit.surfaceType);
                if (bank)
            {
                EffectSoundInstance? sound = bank.Play(ContactSound.Point(collision, this), speed);
                if (sound) sound!.SetPitchMultiplier(groundPitchM);
            }
            lastImpactTime = now;
            return;
        }
        Character? otherCharacter = collision.gameObject.GetComponentInParent<Character>(true);
        // Leaves before the time is stamped, so a limb touching its own body doesn't hold back the
        // next knock. Also true when neither side has a Character.
        if (otherCharacter == character) return;
        ImpactSoundBank? bodyBank = matrix!.GetSoundBank(surface!.surfaceType, hit.surfaceType);
        if (bodyBank) bodyBank.Play(ContactSound.Point(collision, this), BodyImpactVelocity(speed, bodyBank!.VelocityRange.Max));
        lastImpactTime = now;
    }
}
#pragma warning restore CA1050

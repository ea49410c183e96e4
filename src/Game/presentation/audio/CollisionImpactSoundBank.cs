/*
 * Plays its one bank at the contact's point and speed once ContactSound's tests pass, then sets
 * the pitch on the sound that comes back, if any.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>One impact bank on contact with tagged objects.</summary>
public class CollisionImpactSoundBank : Behaviour
{
    public ImpactSoundBank? soundBank;
    public float minImpactDelay = 0.15f;
    public float pitch = 1f;
    public string collideWithTag = "Ground";

    float lastImpactTime;

    protected override void OnCreate() => lastImpactTime = Time.time;

    protected override void OnContactBegin(Collision collision)
    {
        // Due takes the time by reference and runs only after Counts has passed, so a contact that
        // Counts rejects leaves the time alone.
        if (!ContactSound.Counts(this, collision, collideWithTag) || !ContactSound.Due(ref lastImpactTime, minImpactDelay) || !soundBank) return;
        EffectSoundInstance? sound = soundBank.Play(ContactSound.Point(collision, this), ContactSound.Speed(collision));
        if (sound) sound!.SetPitchMultiplier(pitch);
    }
}
#pragma warning restore CA1050

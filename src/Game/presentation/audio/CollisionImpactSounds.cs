/*
 * Filters contacts through ContactSound's tests, then maps the speed linearly onto a volume
 * between the two limits and hands the clip list to Sound.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A clip from a plain list on contact with tagged objects, louder the harder the knock.</summary>
public class CollisionImpactSounds : Behaviour
{
    public List<AudioClip?> clips = new();
    public float minVolume = 0.2f;
    public float maxVolume = 0.3f;
    public float minVelocity = 1f;
    public float maxVelocity = 10f;
    public float minImpactDelay = 0.15f;
    public float pitch = 1f;
    public string collideWithTag = "Ground";

    float lastImpactTime;

    protected override void OnCreate() => lastImpactTime = Time.time;

    protected override void OnContactBegin(Collision collision)
    {
        if (!ContactSound.Counts(this, collision, collideWithTag) || !ContactSound.Due(ref lastImpactTime, minImpactDelay)) return;
        PlayImpactSound(ContactSound.Point(collision, this), ContactSound.Speed(collision), collision.gameObject.tag);
    }

    public void PlayImpactSound(Vector3 collisionPoint, float relativeVolocityMagnitude, string tag)
    {
        _ = tag;
        // A knock at exactly minVelocity is silent too; direct callers meet this test but not the
        // tag and delay tests.
        if (relativeVolocityMagnitude <= minVelocity) return;
        float span = maxVelocity - minVelocity;
        // With the defaults, speed 5.5 gives 4.5 / 9 = 0.5 and so volume 0.25; from speed 10 up it
        // stays at 0.3. An empty or reversed range plays at maxVolume instead of dividing by zero.
        float level = span > 0f ? Maths.Clamp01((relativeVolocityMagnitude - minVelocity) / span) : 1f;
        Sound.PlaySoundEffectAt(clips, minVolume + level * (maxVolume - minVolume), pitch, collisionPoint, null);
    }
}
#pragma warning restore CA1050

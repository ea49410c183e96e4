/*
 * Turns a contact that passes ContactSound's test into at most one sound, walking the bank list in
 * order and keeping a separate last-played time for each bank.
 */
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A list of banks by speed on contact with tagged objects: the first whose range holds the speed plays.</summary>
public class CollisionImpactRangeSoundBanks : Behaviour
{
    public List<ImpactRangeSoundBank?> soundBanks = new();
    public float minImpactDelay = 0.15f;
    public float pitch = 1f;
    public string collideWithTag = "Ground";

    // one time per bank, by index
    readonly List<float> lastImpactTime = new();

    protected override void OnContactBegin(Collision collision)
    {
        if (!ContactSound.Counts(this, collision, collideWithTag)) return;
        PlayImpactSound(ContactSound.Point(collision, this), ContactSound.Speed(collision), collision.gameObject.tag);
    }

    public void PlayImpactSound(Vector3 collisionPoint, float velocityMagnitude, string tag)
    {
        // The tag is ignored here: the tag filter sits in OnContactBegin, so a direct call skips
        // it.
        _ = tag;
        while (lastImpactTime.Count < soundBanks.Count) lastImpactTime.Add(0f);
        float now = Time.time;
        for (int i = 0; i < soundBanks.Count; i++)
        {
            ImpactRangeSoundBank? bank = soundBanks[i];
            // A bank still inside its delay is passed over, so a later bank with an overlapping
            // range can sound instead. With a delay of 0.15, a bank stamped at 2.00 is skipped at
            // 2.10.
            if (!bank || lastImpactTime[i] + minImpactDelay >= now || !bank!.VelocityRange.InRange(velocityMagnitude)) continue;
            EffectSoundInstance? sound = bank.Play(collisionPoint, velocityMagnitude);
            if (sound) sound!.SetPitchMultiplier(pitch);
            lastImpactTime[i] = now;
            return;
        }
    }
}
#pragma warning restore CA1050

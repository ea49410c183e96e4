using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Stumps and bails: a clatter when they land, a knock when struck, by how hard.</summary>
public class WicketCollisionSounds : Behaviour
{
    public bool fallSoundsOnly;

    SoundHolder? _holder;

    // the holder of the scene the wicket started in; a later hand-over reaches only later wickets
    protected override void OnStart() => _holder = Sound.Instance.cricketSounds;

    /// <summary>The clip list, entry and level for a contact; false when it is too soft to hear.</summary>
    public static bool Choose(bool onGround, bool fallSoundsOnly, float speed, out bool fall, out int entry, out float volume)
    {
        fall = onGround;
        entry = -1;
        volume = 0f;
        if (onGround)
        {
            if (speed > 3f) { entry = Engine.Random.Range(0, 2) + 1; volume = 0.6f; }
            else if (speed > 1f) { entry = 3; volume = 0.6f; }
        }
        else if (!fallSoundsOnly)
        {
            if (speed > 10f) { entry = 0; volume = 0.7f; }
            else if (speed > 3f) { entry = Engine.Random.Range(0, 2) + 1; volume = 0.5f; }
            else if (speed > 1f) { entry = Engine.Random.Range(0, 2) + 3; volume = 0.3f; }
        }
        return entry >= 0;
    }

    protected override void OnContactBegin(Collision collision)
    {
        if (!_holder) return;
        bool onGround = collision.gameObject.CompareTag(Game.Spine.Tags.GROUND);
        if (!Choose(onGround, fallSoundsOnly, ContactSound.Speed(collision), out bool fall, out int entry, out float volume)) return;
        List<AudioClip?> clips = fall ? _holder!.stumpsFall : _holder!.stumpsHit;
        if (entry >= clips.Count) return;
        Sound.PlaySoundEffectAt(clips[entry], volume, Engine.Random.Range(0.95f, 1.05f), transform.position, null);
    }
}
#pragma warning restore CA1050

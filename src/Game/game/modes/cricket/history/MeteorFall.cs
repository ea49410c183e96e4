/*
 * Enabling the object lifts it above the camera's view and starts the whistle, and each late
 * update then moves it down and reshapes the sound until it passes groundHeight. Explode runs once
 * per enabling, because the exploded flag stops further updates until OnEnable clears it.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A meteor that starts out of sight up and to the right, falls at 45 degrees with a whistle that drops
/// in pitch and swells as it nears, and blows up once on hitting the ground.
/// </summary>
public class MeteorFall : Behaviour
{
    public const float ExplosionLifetime = 5f;

    public float speed = 5f;
    public float groundHeight = 0.9f;
    public SceneObject? explosionEffect;
    public EffectSoundBank? fallingLoop;
    public EffectSoundBank? explodeSound;
    public float fallingSoundPitchM = 1f;
    public float fallingSoundVolumeM = 1f;

    [NonSerialized] public bool exploded;
    [NonSerialized] public float startHeight;
    [NonSerialized] EffectSoundInstance? _loop;

    protected override void OnEnable()
    {
        exploded = false;
        Camera? cam = Camera.main;
        if (cam)
        {
            float top = cam!.ViewportToWorldPoint(new Vector3(1f, 1f, -cam.transform.position.z)).y;
            // The same offset is added to x and y, so the 45-degree fall leads back through the
            // placed position. With the view's top at 5, the meteor at 1 and the ground at 0.9, a
            // is 4.5 and it starts at 5.5, just out of view.
            float a = top - transform.position.y + 1.2f - groundHeight + 0.2f;
            transform.position += new Vector3(a, a, 0f);
        }
        _loop = fallingLoop.Play(transform);
        if (_loop)
        {
            _loop!.SetLooping(true);
            _loop.SetPitchMultiplier(_loop.PitchMultiplier * fallingSoundPitchM);
            _loop.SetVolumeMultiplier(0.05f);
        }
        // Read after the lift, since the whistle's volume measures progress from here.
        startHeight = transform.position.y;
    }

    protected override void OnLateUpdate()
    {
        if (exploded) return;
        float dt = Time.deltaTime;
        // An instance that has gone back to the pool is no longer this meteor's to adjust.
        if (_loop && !_loop!.IsPooled)
        {
            _loop.SetPitchMultiplier(_loop.PitchMultiplier - dt * (0.12f * speed + 0.1f));
            float span = startHeight - groundHeight;
            // Runs from 0 at the start to 1 at the ground, taking the volume from 0.05 to 1.05; a
            // zero span counts as arrived, which avoids dividing by it.
            float h = span != 0f ? (startHeight - transform.position.y) / span : 1f;
            _loop.SetVolumeMultiplier(h + 0.05f);
        }
        // Speed applies to each axis, so the path is covered about 1.41 times faster: 5 gives
        // roughly 7.07 units a second.
        transform.position += new Vector3(-speed, -speed, 0f) * dt;
        if (transform.position.y < groundHeight) Explode();
    }

    void Explode()
    {
        explodeSound.Play(transform.position);
        if (_loop && !_loop!.IsPooled) _loop = _loop.StopAndDestroy() as EffectSoundInstance;
        _loop = null;
        exploded = true;
        CameraShake? shake = CameraShake.Instance;
        if (shake) shake!.Shake(2f, 0.2f, 1.4f, 2.4f, 0.5f);
        // The sound and shake have already happened, so a meteor without an effect still lands
        // audibly.
        if (!explosionEffect) return;
        SceneObject blast = Instantiate(explosionEffect!, transform.position, Quaternion.identity);
        blast.SetActive(true);
        Destroy(blast, ExplosionLifetime);
    }
}
#pragma warning restore CA1050

/*
 * Drives a sprite's alpha from one timer that climbs to 1 during a flash and then sinks to 0.
 * Flicker starts the climb and the sound, and OnUpdate moves the timer and passes the alpha to
 * SetAlpha. SetAlpha needs the sprite found in OnCreate, so OnUpdate returns early without one.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>A bolt that is invisible until asked: it flashes up with a ragged flicker, then fades away.</summary>
public class LightningBoltFlicker : Behaviour
{
    public float flickerSpeed = 10f;
    public float flickerNoise = 2f;
    public float fadeSpeed = 1f;
    public EffectSoundBank? soundBank;

    [NonSerialized] bool _isFlickering;
    [NonSerialized] float _flickerTimer;
    [NonSerialized] SpriteRenderer? _renderer;
    [NonSerialized] Color _color;

    public bool IsFlickering => _isFlickering;
    public float FlickerTimer => _flickerTimer;

    protected override void OnCreate()
    {
        _renderer = GetComponent<SpriteRenderer>();
        if (!_renderer)
        {
            Log.Error("LightningBoltFlicker \"" + sceneObject.name + "\" has no sprite to flash.", this);
            return;
        }
        // Kept so that later alpha writes reuse the sprite's own red, green and blue.
        _color = _renderer!.color;
        SetAlpha(0f);
    }

    /// <summary>Flashes again from wherever the last flash has faded to, with its thunder.</summary>
    public void Flicker()
    {
        _isFlickering = true;
        soundBank.Play();
    }

    protected override void OnUpdate()
    {
        if (!_renderer) return;
        float dt = Time.deltaTime;
        if (_isFlickering)
        {
            // At the default speed of 10 a flash from 0 lasts about 0.1 seconds, and less if a
            // fade was still under way.
            _flickerTimer += flickerSpeed * dt;
            // Noise of up to 2 either way outweighs the timer, so the clamped alpha jumps anywhere
            // between 0 and 1.
            SetAlpha(_flickerTimer + flickerNoise * Engine.Random.Range(-1f, 1f));
            if (_flickerTimer >= 1f)
            {
                // Cutting off the overshoot makes the fade start from exactly 1, so it takes about
                // a second at fadeSpeed 1.
                _flickerTimer = 1f;
                _isFlickering = false;
            }
        }
        else if (_flickerTimer > 0f)
        {
            _flickerTimer = Maths.Max(0f, _flickerTimer - fadeSpeed * dt);
            SetAlpha(_flickerTimer);
        }
    }

    void SetAlpha(float alpha) => _renderer!.color = new Color(_color.r, _color.g, _color.b, Maths.Clamp01(alpha));
}
#pragma warning restore CA1050

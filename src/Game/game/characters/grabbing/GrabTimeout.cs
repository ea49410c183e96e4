/*
 * Starts a countdown coroutine on the first grab and shakes the given transform while it runs. A
 * release only raises a flag, which the shaking loop reads on its next pass to restore the
 * position, fade the loop sound and allow a new countdown. If time runs out, the triggers are held
 * off, the listed components are destroyed and the held body is woken.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A target that gives way a while after it is first grabbed: it shakes harder in pulses, then the listed
/// components are destroyed and it can never be grabbed again. Letting go while it shakes calls it off.
/// </summary>
public class GrabTimeout : GrabResponse
{
    public float timeout = 4f;
    public bool resetTimeoutOnGrabEnd = true;
    public Transform? shakeTransform;
    public Vector2 shakeMaxOffset = new(0.5f, 0f);
    public List<Component> destroyOnTimeout = new();
    public EffectSoundBank? timeoutStartSoundBank;
    public EffectSoundBank? timeoutLoopSoundBank;
    public EffectSoundBank? timeoutEndSoundBank;
    public bool _abortTimeoutRoutine;
    SoundInstance? _loop;
    int _loopUse;

    public bool TimeoutTriggered { get; private set; }
    public bool TimeoutElapsed { get; private set; }

    public override void OnGrabStart(Grabbable grabbable, Grabber grabber)
    {
        // TimeoutTriggered stays true after the countdown completes and is cleared only by an
        // abort, so further hands do not start a second countdown.
        if (!TimeoutTriggered) StartRoutine(Timeout());
    }

    public override void OnGrabEnd(Grabbable grabbable, Grabber grabber)
    {
        if (resetTimeoutOnGrabEnd) _abortTimeoutRoutine = true;
    }

    // a pooled voice may have gone back and been handed to someone else
    bool LoopPlaying => _loop && _loop!.UseNumber == _loopUse && _loop.IsPlaying;

    IEnumerator Timeout()
    {
        // Clears a flag left by an earlier release, which would otherwise cancel this countdown on
        // its first pass.
        _abortTimeoutRoutine = false;
        TimeoutTriggered = true;
        timeoutStartSoundBank.Play();

        if (!shakeTransform)
        {
            yield return new WaitSeconds(timeout);
        }
        else
        {
            Vector3 rest = shakeTransform!.localPosition;
            // With a timeout of 4 the interval is (4 - 0.8) * 0.25 = 0.8, so pulses come just
            // after 0, 0.8, 1.6, 2.4 and 3.2 seconds, the last one well before the end.
            float shake = 0f, elapsed = 0f, nextPulse = 0f, interval = (timeout - 0.8f) * 0.25f;
            int pulses = 0;
            while (elapsed < timeout)
            {
                if (_abortTimeoutRoutine)
                {
                    if (shakeTransform) shakeTransform!.localPosition = rest;
                    // Cleared before the fade, so a new grab need not wait for the sound to die
                    // away.
                    TimeoutTriggered = false;
                    while (LoopPlaying && _loop!.VolumeMultiplier > 0f)
                    {
                        // Falls by 2 per second, so a full multiplier of 1 fades in half a second.
                        _loop.SetVolumeMultiplier(System.MathF.Max(0f, _loop.VolumeMultiplier - 2f * Time.deltaTime));
                        yield return null;
                    }
                    StopLoop();
                    yield break;
                }
                if (!LoopPlaying && timeoutLoopSoundBank)
                {
                    _loop = timeoutLoopSoundBank.Play();
                    if (_loop) _loopUse = _loop!.UseNumber;
                }
                if (elapsed > nextPulse)
                {
                    pulses++;
                    // Pulses add 0.4, 0.6, 0.8 and so on, while the decay below takes about 0.24
                    // between them at the default timeout: roughly 0.4, then 0.76, then clamped to
                    // 1.
                    shake = Maths.Clamp01(shake + 0.2f + 0.2f * pulses);
                    nextPulse += interval;
                }
                // Cubing keeps early shakes faint: 0.4 gives 0.064, or 0.032 units of the default
                // 0.5 sideways offset.
                float s3 = shake * shake * shake;
                if (shakeTransform)
                    shakeTransform!.localPosition = rest + new Vector3(
                        s3 * shakeMaxOffset.x * Engine.Random.Range(-1f, 1f), s3 * shakeMaxOffset.y * Engine.Random.Range(-1f, 1f), 0f);
                yield return null;
                shake = Maths.Clamp01(shake - 0.3f * Time.deltaTime);
                elapsed += Time.deltaTime;
            }
            if (shakeTransform) shakeTransform!.localPosition = rest;
        }

        TimeoutElapsed = true;
        // This component stays registered as a holder, so other owners enabling the triggers
        // cannot bring them back.
        Grabbable!.DisableTriggers(this);
        for (int i = 0; i < destroyOnTimeout.Count; i++)
            if (destroyOnTimeout[i]) Destroy(destroyOnTimeout[i]);
        Grabbable.WakeUp();
        StopLoop();
        timeoutEndSoundBank.Play();
    }

    void StopLoop()
    {
        if (LoopPlaying) _loop!.StopAndDestroy();
        _loop = null;
    }
}
#pragma warning restore CA1050

/*
 * Turns taps into timed thrust: OnPress starts the boost and restamps lastBoostTime, and OnUpdate
 * stops it for the last pressed side once boostTime has passed without another tap.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>One side's booster button: a tap fires it for a moment, and every further tap keeps it going.</summary>
public class SpaceShuttleBooster : Behaviour, IInputListener
{
    public SpaceShuttle? spaceShuttle;
    public float boostTime = 0.8f;
    public float lastBoostTime = -5f;
    public bool boosting;
    public int side;
    public EffectSoundBank? thrustSound;
    public float soundPanning;

    public void OnPress(int side)
    {
        this.side = side;
        boosting = true;
        if (spaceShuttle && spaceShuttle!.Boost(side))
        {
            EffectSoundInstance? sound = thrustSound.Play();
            if (sound) sound!.Voice.panStereo = soundPanning;
        }
        // Restamped even when Boost returns false. With a boostTime of 0.8, taps at 0 s and 0.6 s
        // stop the thrust at about 1.4 s.
        lastBoostTime = Time.time;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    protected override void OnUpdate()
    {
        if (!boosting || Time.time - lastBoostTime < boostTime) return;
        boosting = false;
        if (spaceShuttle) spaceShuttle!.StopBoost(side);
    }
}
#pragma warning restore CA1050

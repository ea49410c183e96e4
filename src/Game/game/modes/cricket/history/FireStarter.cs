/*
 * Turns input presses into a chain of fires that ends in a scripted death. OnStart looks up the
 * opposing character and stills its jiggle bodies; OnPress then asks TriggerFire for one more
 * fire, and only when that returns false does it strike the opponent down and let the bodies
 * jiggle. Holds and releases have no effect.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The queen's side of the fire knighting: each press, at most one every 0.6 s, lights the next fire; once
/// the last one burns, the cricketer is struck down in flames.
/// </summary>
public class FireStarter : Behaviour, IInputListener
{
    public const float PressGap = 0.6f, TipRepeatM = 1.1f;

    [NonSerialized] public Character? character;
    [NonSerialized] public Character? otherCharacter;
    [NonSerialized] public InGameTip? tip;
    /// <summary>
    /// Negative infinity lets the very first press through the gap test, whatever the clock reads.
    /// </summary>
    [NonSerialized] public float lastFireTime = float.NegativeInfinity;
    [NonSerialized] public bool skeleton;

    static readonly List<JiggleBody> s_jiggles = new();
    static readonly List<ActivateDeativate> s_switches = new();

    protected override void OnStart()
    {
        character = GetComponent<Character>();
        KnightingController? knighting = KnightingController.instance;
        if (knighting && character) otherCharacter = knighting!.GetCharacterByPlayerSide(-character!.playerSide);
        SetJiggle(false);
        if (!tip) return;
        tip!.repeatTimeM = TipRepeatM;
        tip.canTapWhileAway = false;
    }

    void SetJiggle(bool on)
    {
        if (!otherCharacter) return;
        // The shared list is refilled on each call and used at once, so nothing may rely on its
        // contents afterwards.
        otherCharacter!.GetComponentsInChildren(s_jiggles, true);
        for (int i = 0; i < s_jiggles.Count; i++) s_jiggles[i].enabled = on;
    }

    public void OnPress(int side)
    {
        float now = Time.time;
        if (now - lastFireTime <= PressGap) return;
        lastFireTime = now;
        if (TriggerFire.TriggerAnotherFire()) return;
        // Presses can keep arriving after the last fire, so a victim who is already dead is not
        // struck again.
        if (otherCharacter && !otherCharacter!.isDead) StrikeDown(otherCharacter);
        SetJiggle(true);
    }

    void StrikeDown(Character victim)
    {
        Rigidbody? torso = victim.torsoRigidbody;
        if (!torso) return;
        Vector3 at = torso!.position;
        // Unit vector from the torso towards the world origin; the pushes below are built around
        // it.
        Vector3 n = (-at).normalized;
        if (!skeleton)
        {
            // Set before the swap so that the victim's object sets are switched only once.
            skeleton = true;
            victim.GetComponentsInChildren(s_switches, true);
            for (int i = 0; i < s_switches.Count; i++) s_switches[i].Activate();
        }
        // The sideways term steers towards x = 0 and grows with distance: a torso at x = 2 gets
        // -8, one at x = -2 gets +8.
        victim.Knock(torso, at - 3f * n, 27f * Vector3.up + n + 4f * -at.x * Vector3.right);
        if (victim.headRigidbody) victim.headRigidbody!.AddForce(6f * n - 2f * Vector3.up, ForceMode.Impulse);
        victim.Die(null, torso, at + n, 40f * Vector3.up + 10f * n);
        if (tip) tip!.sceneObject.SetActive(false);
        SoundHolder? sounds = Sound.Instance.cricketSounds;
        if (!sounds) return;
        Sound.PlaySoundEffectAt(sounds!.characterKnockedOut, 0.7f, 1f, at, null);
        Sound.PlaySoundEffectAt(sounds.characterBurn, 0.25f, 1f, at, null);
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050

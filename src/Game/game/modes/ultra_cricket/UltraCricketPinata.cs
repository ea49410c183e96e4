/*
 * Counts down accepted bat hits and breaks the object apart when none remain. OnStart draws the
 * count, and ReceiveHit filters hits and subtracts them. The hit that reaches zero runs Burst,
 * which cuts the joints, starts Pop for the loose bodies and RetractString for the hook, then
 * tells the victory condition. Burst cannot run again, because ReceiveHit ignores hits once the
 * count is zero.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A piñata on a string: a few good whacks from the athletes' bats burst it, its pieces pop and shrink away,
/// the string is reeled in and the interlude is won.
/// </summary>
public class UltraCricketPinata : Behaviour, IDamageable
{
    public const float MinHitSpeed = 5f;
    public const int BurstParticles = 50;
    public const string CorpseLayer = "Corpse";

    /// <summary>
    /// Keep the minimum at 1 or more: a draw of zero reads as burst without Burst having run.
    /// </summary>
    public int hitCountMin = 4;
    public int hitCountMax = 6;
    public float minTimeBetweenHits = 0.1f;
    public Transform? pin;
    public Transform? hook;
    public ParticleSystem? particles;
    public int particleCount = 300;

    [NonSerialized] public int _hitsRemaining;
    /// <summary>
    /// Holds, per character, the time from which the next hit counts, so two athletes never block
    /// each other.
    /// </summary>
    readonly Dictionary<Character, float> _hitTimes = new();

    public bool IsBurst => _hitsRemaining <= 0;

    protected override void OnStart()
    {
        // The upper bound is exclusive, so the defaults of 4 and 6 give 4 or 5 hits.
        _hitsRemaining = Engine.Random.Range(hitCountMin, hitCountMax);
        if (particles)
        {
            var main = particles!.main;
            main.loop = false;
            particles.Stop(true);
            particles.Clear(true);
        }
    }

    public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        if (_hitsRemaining <= 0) return;
        Character? owner = damager ? damager.ownerCharacter : null;
        if (!owner) return;
        float now = Time.time;
        if (_hitTimes.TryGetValue(owner!, out float next) && next > now) return;
        // A hit must be faster than 5, and one that is too slow returns before the cooldown is
        // written, so a proper whack can follow at once.
        if (hitVelocity.magnitude <= MinHitSpeed) return;
        _hitTimes[owner!] = now + minTimeBetweenHits;
        _hitsRemaining--;
        if (_hitsRemaining == 0) Burst();
    }

    void Burst()
    {
        var joints = new List<ConfigurableJoint>();
        GetComponentsInChildren(joints, true);
        for (int i = 0; i < joints.Count; i++) Destroy(joints[i]);

        var bodies = new List<Rigidbody>();
        GetComponentsInChildren(bodies);
        Vector3 sum = Vector3.zero;
        int pieces = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            // Kinematic bodies neither pop nor pull the average position where the particles
            // appear.
            if (bodies[i].isKinematic) continue;
            sum += bodies[i].position;
            pieces++;
            StartRoutine(Pop(bodies[i]));
        }
        if (particles)
        {
            if (pieces > 0) particles!.transform.position = sum / pieces;
            particles!.Emit(BurstParticles);
        }
        if (hook) StartRoutine(RetractString());

        UltraCricketIntermissionTriggeredVictoryCondition? victory = VictoryCondition.InstanceAs<UltraCricketIntermissionTriggeredVictoryCondition>();
        if (victory) victory!.TriggerVictory(null);
        else if (!VictoryCondition.HasInstance) Log.Info("=============== No Triggered victory condition");
    }

    static IEnumerator Pop(Rigidbody piece)
    {
        piece.velocity *= Engine.Random.Range(1f, 4f);
        piece.drag = 5f;
        piece.angularVelocity *= Engine.Random.Range(4f, 10f);
        piece.sceneObject.layer = LayerMask.NameToLayer(CorpseLayer);
        float lifetime = Engine.Random.Range(0.5f, 2f);
        Vector3 scale = piece.transform.localScale;
        float phase = 1f;
        while (phase > 0f)
        {
            yield return null;
            if (!piece) yield break;
            // Falls from 1 to 0 over lifetime seconds: with a lifetime of 2, half a second leaves
            // 0.75 of the starting scale.
            phase = Maths.Max(0f, phase - Time.deltaTime / lifetime);
            piece.transform.localScale = scale * phase;
        }
        piece.sceneObject.SetActive(false);
    }

    IEnumerator RetractString()
    {
        Transform string_ = hook!;
        // Keeps the world position while detaching the string from its old parent, so it no longer
        // moves or shrinks with it.
        string_.SetParent(transform, true);
        Vector3 start = string_.position;
        float phase = 0f;
        while (phase < 0.999f && string_ && pin)
        {
            // Covers a tenth of the remaining way each frame: 0.1, 0.19, 0.271, passing 0.999
            // after about 66 frames.
            phase += (1f - phase) * 0.1f;
            string_.position = Vector3.Lerp(start, pin!.position, Maths.Clamp01(phase));
            yield return null;
        }
    }
}
#pragma warning restore CA1050

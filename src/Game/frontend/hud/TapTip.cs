/*
 * Runs a small state machine for one pressable sign. OnStart stores the resting scales and colour
 * and queues the first appearance; OnUpdate then steps the current phase, with tapCounter as
 * shared progress that climbs to 1 while appearing and falls to 0 while shrinking. OnPress can
 * start the shrink from any phase, and the end of a shrink queues the next appearance unless
 * hideTip is set. KeepRoundAlive runs after the phase step and is what sets hideTip.
 */
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A "tap" sign standing in the scene: it pops in, shrinks with a ring on every press and pops back,
/// and goes for good once its object comes near. While it waits it keeps the batter's idle timer from
/// ending the round.
/// </summary>
public class TapTip : Behaviour, IInputListener
{
    enum Phase { Resting, Waiting, Appearing, Disappearing }

    const float FirstAppearDelay = 0.6f, TapScale = 1.2f, RingEndScale = 1.6f, RingAlpha = 0.3f, LetteringLag = 0.3f;

    public SoundBank? tapSounds, appearSounds;
    public Transform? disableWhenNearby;
    public float disableXRange = 2f;
    public float tapCounter;
    /// <summary>
    /// Progress per second: at 5, a full appearance or shrink takes 0.2 s.
    /// </summary>
    public float animationSpeed = 5f;
    public float disappearDelay = 0.25f;
    public Vector3 startScale;
    public Transform? textTransform;
    public SpriteRenderer?[] textSprites = System.Array.Empty<SpriteRenderer?>();
    public Vector3 textStartScale;
    public SpriteRenderer? lineRenderer;
    public SpriteRenderer? _renderer;
    public Color startColor;
    public Color tapColor = new(1f, 0.922f, 0.016f, 1f);
    /// <summary>
    /// hideTip stays set once raised here, and acts only when an appearance begins or a shrink
    /// ends; disappearing is true from a press until its shrink finishes.
    /// </summary>
    public bool hideTip, disappearing;

    Phase _phase;
    float _wait;

    protected override void OnStart()
    {
        // Must be read before the scale is zeroed below, because later scales are multiples of it.
        startScale = transform.localScale;
        if (_renderer) startColor = _renderer!.color;
        if (textTransform) textStartScale = textTransform!.localScale;
        tapCounter = 1f;
        transform.localScale = Vector3.zero;
        if (lineRenderer)
        {
            lineRenderer!.sceneObject.SetActive(false);
            // As a sibling the ring does not inherit the sign's shrinking scale, but it also has
            // to be switched off separately.
            lineRenderer.transform.SetParent(transform.parent, true);
        }
        // seen from behind, the lettering would read backwards
        if (transform.forward.z < 0f)
            foreach (SpriteRenderer? sprite in textSprites)
                if (sprite) sprite!.flipX = !sprite.flipX;
        StartAppear(FirstAppearDelay);
    }

    void StartAppear(float delay)
    {
        _phase = Phase.Waiting;
        _wait = delay;
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        switch (_phase)
        {
            case Phase.Waiting:
                _wait -= dt;
                if (_wait <= 0f) BeginAppear();
                break;
            case Phase.Appearing:
                tapCounter = Maths.Min(tapCounter + dt * animationSpeed, 1f);
                SetLetteringScale(Maths.Clamp01(tapCounter));
                // The sign reaches full size at two thirds of the progress, while the lettering
                // keeps growing until 1.
                transform.localScale = startScale * Maths.Clamp01(1.5f * tapCounter);
                if (tapCounter >= 1f) _phase = Phase.Resting;
                break;
            case Phase.Disappearing:
                StepDisappear(dt);
                break;
        }
        KeepRoundAlive();
    }

    void BeginAppear()
    {
        if (hideTip) sceneObject.SetActive(false);
        // Covers both a tip just hidden above and one whose parent is inactive: no sound plays and
        // the cycle stops.
        if (!sceneObject.activeInHierarchy)
        {
            _phase = Phase.Resting;
            return;
        }
        SetLetteringScale(0f);
        appearSounds.Play(transform.position);
        tapCounter = 0f;
        // The press tint is undone here rather than at the end of the shrink.
        if (_renderer) _renderer!.color = startColor;
        _phase = Phase.Appearing;
    }

    void StepDisappear(float dt)
    {
        tapCounter = Maths.Max(tapCounter - dt * animationSpeed, 0f);
        float t = Maths.Clamp01(tapCounter);
        // The lettering runs 0.3 ahead of the sign: at tapCounter 0.5 it is at 0.2 of its size and
        // the sign at 0.6, and it is gone by 0.3.
        SetLetteringScale(Maths.Clamp01(tapCounter - LetteringLag));
        transform.localScale = startScale * (TapScale * t);
        if (lineRenderer)
        {
            // Since t falls from 1 to 0, the ring grows from 1.2 to 1.6 times the start scale
            // while it fades; halfway it is at 1.4 with alpha 0.15.
            lineRenderer!.transform.localScale = Vector3.Lerp(startScale * RingEndScale, startScale * TapScale, t);
            Color ring = lineRenderer.color;
            ring.a = RingAlpha * tapCounter;
            lineRenderer.color = ring;
        }
        if (tapCounter > 0f) return;
        _phase = Phase.Resting;
        if (hideTip) sceneObject.SetActive(false);
        // A tip hidden on the line above fails this test, so no further appearance is queued.
        if (sceneObject.activeInHierarchy) StartAppear(disappearDelay);
        disappearing = false;
        if (lineRenderer) lineRenderer!.sceneObject.SetActive(false);
    }

    void SetLetteringScale(float scale)
    {
        if (textTransform) textTransform!.localScale = textStartScale * scale;
    }

    void KeepRoundAlive()
    {
        if (!disableWhenNearby) return;
        // Only the horizontal distance counts, and exactly disableXRange is still outside.
        if (Maths.Abs(disableWhenNearby!.position.x - transform.position.x) < disableXRange)
        {
            hideTip = true;
            return;
        }
        if (hideTip) return;
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.SetLastClubberPress(Time.time);
    }

    public void OnPress(int side)
    {
        // A press during a shrink restarts it, except once hideTip is set, so that the last shrink
        // can run to its end.
        if (!sceneObject.activeInHierarchy || (disappearing && hideTip)) return;
        tapSounds.Play(transform.position);
        transform.localScale = startScale * TapScale;
        if (_renderer) _renderer!.color = tapColor;
        disappearing = true;
        tapCounter = 1f;
        if (lineRenderer) lineRenderer!.sceneObject.SetActive(true);
        _phase = Phase.Disappearing;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }
}
#pragma warning restore CA1050

/*
 * Shows a prompt through an animator flag and lets presses and a countdown hide it and bring it
 * back. One of the Show methods has to run first: it fixes the side, the text and the place, and
 * for a hold tip also the ball and target that the aim check reads. From then on the input
 * callbacks set repeatTimer and isHolding, and OnUpdate acts on them. A tap tip counts down to its
 * return, while a hold tip has no countdown and tests the ball's flight instead.
 */
using Engine;
using Engine.UI;
using Platform.Localisation;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// A speech bubble beside an athlete that teaches its side's button: "Tap!" or "Hold!", turning to
/// "Release!" once the held ball points at its target. A press pulses it while it still teaches
/// something, or sends it away for half its repeat time, after which it comes back.
/// </summary>
public class InGameTip : Behaviour, IInputListener
{
    public const string TapKey = "TIP_TAP", HoldKey = "TIP_HOLD", ReleaseKey = "TIP_RELEASE";
    const string VisibleParameter = "IsVisible", HighlightTrigger = "Highlight", PulseTrigger = "Pulse";
    const float MiddleDistance = 3f, TipHeight = 0.5f, AimedDot = 0.9f;

    public TextLabel? tipText;
    public Animator? animator;
    public SoundBank? appearSound, pressSound;
    public Character? character;
    public int characterSide = -1;
    /// <summary>
    /// Zero means "not placed yet". The first Show call fills it in and later ones keep it, so a
    /// returning tip stands where it first stood, even if the athlete has moved.
    /// </summary>
    public Vector3 tipPosition = Vector3.zero;
    public float repeatTimer;
    public float repeatTimeM = 1f;
    public bool isHoldReleaseTip;
    public Vector3 releaseTarget;
    public Rigidbody? ballToRelease;
    public bool isHolding;
    public bool isReleventStill = true;
    public bool canTapWhileAway = true;

    bool _saysRelease;

    public void ShowTapTip(Character target) => ShowForCharacter(target, TapKey, 3f);

    public void ShowTapTip(Vector3 position, int side)
    {
        SetTipText(Localization.GetOrKey(TapKey));
        if (tipPosition == Vector3.zero) tipPosition = position;
        characterSide = side;
        transform.position = tipPosition;
        Appear();
    }

    public void ShowHoldReleaseTip(Character athlete, Vector3 target, Rigidbody ball)
    {
        releaseTarget = target;
        ballToRelease = ball;
        isHoldReleaseTip = true;
        ShowForCharacter(athlete, HoldKey, 1f);
    }

    public void SetTipText(string text)
    {
        if (tipText) tipText!.text = text;
    }

    // The bubble stands toward the middle of the pitch from the athlete, always at the same height.
    void ShowForCharacter(Character target, string key, float offset)
    {
        character = target;
        characterSide = target.playerSide;
        SetTipText(Localization.GetOrKey(key));
        transform.SetParent(target.transform, true);
        // Side -1 moves the tip to the right and side 1 to the left. A tap tip (offset 3) for side
        // -1 with its torso at x = -6 stands at x = -3.
        if (tipPosition == Vector3.zero)
            tipPosition = TorsoPosition(target) + new Vector3(-characterSide * offset, 0f, 0f);
        tipPosition.y = TipHeight;
        transform.position = tipPosition;
        Appear();
    }

    static Vector3 TorsoPosition(Character target) => target.torsoRigidbody ? target.torsoRigidbody!.position : target.transform.position;

    void Appear()
    {
        SetVisible(true);
        appearSound.Play();
    }

    void SetVisible(bool visible)
    {
        if (animator) animator!.SetBool(VisibleParameter, visible);
    }

    void Trigger(string name)
    {
        if (animator) animator!.SetTrigger(name);
    }

    protected override void OnUpdate()
    {
        if (isHoldReleaseTip)
        {
            if (isHolding) CheckRelease();
            return;
        }
        // Zero or below means no countdown is running, so the return below happens once, on the
        // frame the timer runs out.
        if (repeatTimer <= 0f) return;
        repeatTimer -= Time.deltaTime;
        if (repeatTimer > 0f) return;
        if (!character)
        {
            ShowTapTip(tipPosition, characterSide);
            return;
        }
        // An athlete within 3 units of x = 0 no longer gets the tip, and disabling the behaviour
        // ends its updates. At x = -4 the tip returns, at x = -2.5 it does not.
        if (Maths.Abs(TorsoPosition(character!).x) > MiddleDistance) ShowTapTip(character!);
        else enabled = false;
    }

    void CheckRelease()
    {
        if (_saysRelease || !ballToRelease || !character) return;
        Vector3 ball = ballToRelease!.position;
        Rigidbody? head = character!.headRigidbody;
        float headHeight = head ? head!.position.y : character.transform.position.y;
        // The ball must be at least as high as the head before its direction counts.
        if (ball.y < headHeight) return;
        Vector3 velocity = ballToRelease.velocity;
        if (velocity.sqrMagnitude <= 0f) return;
        Vector3 toTarget = (releaseTarget - ball).normalized;
        // Both vectors have length one, so 0.9 accepts a flight within about 26 degrees of the
        // line to the target.
        if (Vector3.Dot(velocity.normalized, toTarget) < AimedDot) return;
        // it never turns back to "hold"
        _saysRelease = true;
        SetTipText(Localization.GetOrKey(ReleaseKey));
    }

    public void OnPress(int side)
    {
        if (side != characterSide) return;
        if (!canTapWhileAway && repeatTimer > 0f) return;
        if (isHoldReleaseTip) Trigger(HighlightTrigger);
        else if (isReleventStill)
        {
            if (repeatTimer > 0f) Trigger(PulseTrigger);
            else SetVisible(false);
            // Each accepted press restarts the countdown, so pressing on while the tip is away
            // delays its return. With repeatTimeM at 1 it returns 0.5 s after the last press.
            repeatTimer = repeatTimeM * 0.5f;
        }
        else SetVisible(false);
        if (isReleventStill) pressSound.Play();
    }

    public void OnHold(int side) => isHolding = true;

    public void OnRelease(int side)
    {
        if (side != characterSide || !isReleventStill) return;
        if (isHoldReleaseTip) SetVisible(false);
        isHolding = false;
    }
}
#pragma warning restore CA1050

using System;
using System.Globalization;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The computer's finger over one side's button: it counts down, then taps in rhythm, sinking a little as
/// the camera climbs. It holds back for a moment when a stage drops on the wrong side of the middle, so
/// the other side can bring the shuttle back over.
/// </summary>
public class RocketAgeAI : Behaviour
{
    public const float TapSpeed = 3f, PauseSpeed = 0.01f;
    public const float MiddleRocketPauseSeconds = 0.35f, OuterRocketPauseSeconds = 0.2f;
    const float CentreWidth = 1.5f;

    public WorldText? countDownText;
    public float countDown = 3f;
    public Animator? fingerTapAnimation;
    public AnimationCurve heightAdjustCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float curveYMax = 5f;
    public float curveAdjustAmount = -2f;
    public float startHeight;
    public bool middleRocketPause;
    public bool outerRocketPause;
    public float pauseTime;

    protected override void OnCreate()
    {
        if (fingerTapAnimation) fingerTapAnimation!.sceneObject.SetActive(false);
        ShowCount();
        if (fingerTapAnimation) startHeight = fingerTapAnimation!.transform.localPosition.y;
    }

    int _shown = -1;

    // the text changes once a second, not every frame
    void ShowCount()
    {
        int n = Maths.CeilToInt(countDown);
        if (n == _shown || !countDownText) return;
        _shown = n;
        countDownText!.text = n.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        StoryAgeRules? story = GameRules.Get<StoryAgeRules>();
        if (story && story!.IsStoryActive) return;
        float dt = Time.deltaTime;
        if (countDown > 0f)
        {
            countDown -= dt;
            ShowCount();
            if (countDown <= 0f)
            {
                if (countDownText) countDownText!.sceneObject.SetActive(false);
                if (fingerTapAnimation) fingerTapAnimation!.sceneObject.SetActive(true);
            }
        }
        if (fingerTapAnimation)
        {
            Transform finger = fingerTapAnimation!.transform;
            float parentHeight = transform.parent ? transform.parent!.position.y : transform.position.y;
            Vector3 p = finger.localPosition;
            finger.localPosition = new Vector3(p.x, startHeight + heightAdjustCurve.Evaluate(parentHeight / curveYMax) * curveAdjustAmount, p.z);
            if (pauseTime > 0f) pauseTime -= dt;
            else fingerTapAnimation.speed = TapSpeed;
        }
        SpaceShuttle? shuttle = SpaceShuttle.Instance;
        if (shuttle && (shuttle!.IsExploding || shuttle.IsMalfunctioning || shuttle.IsGoingToTheMoon)) sceneObject.SetActive(false);
    }

    /// <summary>Holds the finger once per stage when the shuttle has drifted over to this side or sits in the middle.</summary>
    public void TryPauseRockets()
    {
        SpaceShuttle? shuttle = SpaceShuttle.Instance;
        if (!shuttle) return;
        if (shuttle!.HasDetachedMiddleRocket && !middleRocketPause && ShouldPause(shuttle))
        {
            middleRocketPause = true;
            Pause(MiddleRocketPauseSeconds);
        }
        if (shuttle.HasDetachedOuterRockets && !outerRocketPause && ShouldPause(shuttle))
        {
            outerRocketPause = true;
            Pause(OuterRocketPauseSeconds);
        }
    }

    bool ShouldPause(SpaceShuttle shuttle)
    {
        float x = shuttle.transform.position.x;
        return Maths.Abs(x) < CentreWidth || Maths.Sign(x) != Maths.Sign(transform.position.x);
    }

    void Pause(float seconds)
    {
        pauseTime = seconds;
        if (fingerTapAnimation) fingerTapAnimation!.speed = PauseSpeed;
    }
}
#pragma warning restore CA1050

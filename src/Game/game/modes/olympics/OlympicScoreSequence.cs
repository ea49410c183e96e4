/*
 * Moves the results title and reveals the score in one step per frame. OnStart drops the title
 * below its resting place and resets both stat holders; OnUpdate then feeds Step a capped frame
 * time. Two countdowns run beside the spring-up and start the slide and the score independently.
 * OnDestroy stores the gold count that OlympicScoreTally reads when it starts.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The results title: it springs up into place with a bounce, later slides aside for the medals, and the
/// score appears. Entering it ends the series' round state; leaving it keeps the golds for the next tally.
/// </summary>
public class OlympicScoreSequence : Behaviour
{
    const float MaxStep = 0.0334f, StartDrop = 1.2f, Rise = 14f, BounceBack = -0.3f, MinBounce = 0.7f, SlideSpeed = 5f;

    public Transform? titleHolder;
    public float titleMoveDelay = 4f;
    public float titleMoveOffset = 2f;
    public SceneObject? scoreObject;
    public float scoreAppearDelay = 4.5f;

    [System.NonSerialized] public bool movingTitle;
    [System.NonSerialized] public bool appearingTitle = true;
    [System.NonSerialized] public float appearVelocity = -0.4f;
    [System.NonSerialized] public Vector3 titleStartPosition;

    protected override void OnStart()
    {
        if (titleHolder)
        {
            titleStartPosition = titleHolder!.position;
            titleHolder.position = titleStartPosition + Vector3.down * StartDrop;
        }
        Globals.Instance.ResetGameStats();
        OlympicGlobals.Instance!.ResetGameStats();
    }

    protected override void OnUpdate() => Step(Maths.Min(Time.deltaTime, MaxStep));

    public void Step(float dt)
    {
        // The flag is set only as the countdown crosses zero, so with a delay of 0 or less from
        // the start Step never begins the slide.
        if (titleMoveDelay > 0f)
        {
            titleMoveDelay -= dt;
            if (titleMoveDelay <= 0f) movingTitle = true;
        }
        if (scoreAppearDelay > 0f)
        {
            scoreAppearDelay -= dt;
            if (scoreAppearDelay <= 0f && scoreObject) scoreObject!.SetActive(true);
        }
        if (!titleHolder) return;
        Vector3 p = titleHolder!.position;
        if (appearingTitle)
        {
            appearVelocity += Rise * dt;
            float y = p.y + appearVelocity * dt;
            if (y >= titleStartPosition.y)
            {
                // From 1.2 below, the title arrives at about 5.8 and leaves at -1.7, then arrives
                // at 1.7 and leaves at -0.5; the next arrival, under 0.7, settles it.
                if (appearVelocity > MinBounce) appearVelocity *= BounceBack;
                else appearingTitle = false;
                y = titleStartPosition.y;
            }
            p = new Vector3(titleStartPosition.x, y, titleStartPosition.z);
            if (!appearingTitle) p = titleStartPosition;
        }
        // While the title still springs, x is put back each frame, so the slide gains ground only
        // once it has settled.
        if (movingTitle) p.x = Maths.MoveTowards(p.x, titleStartPosition.x + titleMoveOffset, SlideSpeed * dt);
        titleHolder.position = p;
    }

    protected override void OnDestroy()
    {
        if (OlympicGlobals.HasInstance) OlympicGlobals.Instance!.goldMedalsCount = OlympicGlobals.Instance.GetGoldMedalCount();
    }
}
#pragma warning restore CA1050

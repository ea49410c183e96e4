/*
 * Hides the captions at start, waits, then decides once whether to show one. The decision compares
 * the attempts left with lastAttemptCount, which is kept on OlympicGlobals rather than here. A
 * separate check may show a hint to two players who still have many attempts left.
 */
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A moment after a round starts, one caption saying how many attempts the player has left in the stage.
/// Silent in a stage's first attempt, and silent while more are left than it last spoke of.
/// </summary>
public class AttemptsLeftText : Behaviour
{
    public SceneObject[] attempts1Objects = System.Array.Empty<SceneObject>();
    public SceneObject[] attempts2Objects = System.Array.Empty<SceneObject>();
    public SceneObject[] attempts3Objects = System.Array.Empty<SceneObject>();
    public SceneObject[] helpingHint2PlayerObjects = System.Array.Empty<SceneObject>();
    public float delay = 0.2f;

    protected override void OnStart()
    {
        Deactivate(attempts1Objects);
        Deactivate(attempts2Objects);
        Deactivate(attempts3Objects);
        StartRoutine(ShowAttemptsLeft());
    }

    static void Deactivate(SceneObject[] objects)
    {
        foreach (SceneObject o in objects)
            if (o) o.SetActive(false);
    }

    IEnumerator ShowAttemptsLeft()
    {
        // Waits in real time, so a slowed or stopped game clock does not hold the caption back.
        yield return new WaitRealSeconds(delay);
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        int left = olympics.GetAttemptsLeft();
        int attempts = olympics.CurrentStageStats.attempts;
        Log.Info("Attempts left " + left + " last narrated " + olympics.lastAttemptCount);
        if (attempts < 2) yield break;

        // A negative count means nothing has been recorded yet. After a recorded 2, having 3 left
        // stays silent, while 2 or 1 goes on.
        if (olympics.lastAttemptCount < 0 || left <= olympics.lastAttemptCount)
        {
            // Recorded even when no caption exists for the number, so 5 left shows nothing but
            // still sets the mark to 5.
            olympics.lastAttemptCount = left;
            SceneObject[]? captions = left switch
            {
                3 => attempts3Objects,
                2 => attempts2Objects,
                1 => attempts1Objects,
                _ => null,
            };
            if (captions != null && captions.Length > 0)
            {
                // One caption is drawn at random from the set for this number; an empty slot in
                // the array shows nothing.
                SceneObject pick = captions[Engine.Random.Range(0, captions.Length)];
                if (pick) pick.SetActive(true);
            }
        }

        // Needs more than 3 left, while captions cover only 1 to 3, so a hint and a caption never
        // appear together.
        if (left > 3 && !olympics.hasPassedMinimumSkillFloor && helpingHint2PlayerObjects.Length > 0
            && PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.TwoPlayer)
        {
            // Hints take turns by attempt: with 3 of them, attempts 2, 3, 4 and 5 give 0, 1, 2 and
            // 0. The early exit above ensures attempts is at least 2 here.
            int index = (attempts - 2) % helpingHint2PlayerObjects.Length;
            if (index < 0)
            {
                Log.Info("Bad index");
                index = -index;
            }
            SceneObject hint = helpingHint2PlayerObjects[index];
            if (hint) hint.SetActive(true);
        }
    }
}
#pragma warning restore CA1050

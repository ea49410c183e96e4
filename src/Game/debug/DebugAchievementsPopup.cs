/*
 * Queues achievement award attempts and shows them one at a time, with the latest outcome in a
 * second box below. FindManager hooks the manager's two events: OnTriedToAward fills the queue,
 * and OnAwarded passes the outcome to Resolve, or keeps it in pendingSuccess when no attempt is
 * waiting for one. OnGui first runs Advance, which moves the queue and both timers, and then draws
 * whatever is still current.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Each achievement award attempt and its outcome, shown in a small box for five seconds each.</summary>
public class DebugAchievementsPopup : Behaviour
{
    public const float DisplaySeconds = 5f;

    public bool showPopup = true;
    public AchievementManager? achievementManager;
    public List<DebugAchievementInfo> awardedAchievements = new();
    public DebugAchievementInfo? awardedAchievement;
    /// <summary>
    /// The attempt still waiting for its outcome. It is kept after awardedAchievement times out, so
    /// a late result still finds its achievement, unless the next attempt has taken its place.
    /// </summary>
    public DebugAchievementInfo? lastAwardedAchievement;
    public DebugAchievementInfo? resultAchievement;
    public float displayTime, displayResultTime;
    public float lastRealtimeSinceStartup;
    /// <summary>
    /// An outcome that came while no attempt was waiting, or null; Advance applies it to the next
    /// attempt it takes from the queue.
    /// </summary>
    public bool? pendingSuccess;

    private Action<Achievement>? _onTried;
    private Action<bool, Achievement>? _onAwarded;

    protected override void OnCreate()
    {
        Scenes.MarkPersistent(transform.root.sceneObject);
        FindManager();
    }

    protected override void OnDestroy()
    {
        if (achievementManager == null) return;
        achievementManager.triedToAwardAchievement -= _onTried;
        achievementManager.awardedAchievement -= _onAwarded;
    }

    private void FindManager()
    {
        achievementManager = AchievementManager.Instance;
        if (achievementManager == null) achievementManager = FindObjectOfType<AchievementManager>();
        if (achievementManager == null)
        {
            // Tries again a second later, for as long as no manager is found.
            CallLater(nameof(FindManager), 1f);
            return;
        }
        _onTried ??= OnTriedToAward;
        _onAwarded ??= OnAwarded;
        // Removing before adding leaves a single subscription however often this runs, and the
        // cached delegates let OnDestroy remove the same ones.
        achievementManager.triedToAwardAchievement -= _onTried;
        achievementManager.triedToAwardAchievement += _onTried;
        achievementManager.awardedAchievement -= _onAwarded;
        achievementManager.awardedAchievement += _onAwarded;
    }

    public void OnTriedToAward(Achievement achievement)
    {
        if (showPopup) awardedAchievements.Add(new DebugAchievementInfo { achievement = achievement, status = DebugAchievementStatus.TryingToAward });
    }

    // The outcome belongs to the attempt awaiting one, whatever achievement the event names.
    public void OnAwarded(bool success, Achievement achievement)
    {
        if (!showPopup) return;
        if (lastAwardedAchievement != null) Resolve(success);
        else pendingSuccess = success;
    }

    private void Resolve(bool success)
    {
        pendingSuccess = null;
        // Makes a new record instead of changing the attempt's status, since the attempt may still
        // be on screen with its own text and timer.
        resultAchievement = lastAwardedAchievement != null
            ? new DebugAchievementInfo { achievement = lastAwardedAchievement.achievement, status = success ? DebugAchievementStatus.Succeeded : DebugAchievementStatus.Failed }
            : null;
        lastAwardedAchievement = null;
        displayResultTime = 0f;
    }

    /// <summary>Advances what is on screen by the real time since the last pass.</summary>
    public void Advance(float now)
    {
        // The clock is read before the early return, so hidden time is not counted: a box hidden
        // two seconds in, for thirty seconds, still has about three left.
        float dt = now - lastRealtimeSinceStartup;
        lastRealtimeSinceStartup = now;
        if (!showPopup || (awardedAchievement == null && awardedAchievements.Count == 0 && resultAchievement == null)) return;
        if (awardedAchievement != null) displayTime += dt;
        else if (awardedAchievements.Count > 0)
        {
            awardedAchievement = lastAwardedAchievement = awardedAchievements[0];
            awardedAchievements.RemoveAt(0);
            displayTime = 0f;
            if (pendingSuccess.HasValue) Resolve(pendingSuccess.Value);
        }
        if (resultAchievement != null) displayResultTime += dt;
        // An attempt taken at 10.0 goes in the first pass after 15.0. The next one is taken no
        // sooner than the following pass, because the queue is only read when a pass starts with
        // no attempt showing.
        if (awardedAchievement != null && displayTime > DisplaySeconds) awardedAchievement = null;
        if (resultAchievement != null && displayResultTime > DisplaySeconds) resultAchievement = null;
    }

    protected override void OnGui()
    {
        Advance(Time.realtimeSinceStartup);
        if (!showPopup) return;
        if (awardedAchievement != null) Draw(awardedAchievement, 0f);
        // The first box spans y 5 to 80, so an offset of 80 puts this one at 85 to 160.
        if (resultAchievement != null) Draw(resultAchievement, 80f);
    }

    public static string TextOf(DebugAchievementInfo info) => info.status switch
    {
        DebugAchievementStatus.Failed => "FAILED to award achievement:\n\n" + info.achievement,
        DebugAchievementStatus.Succeeded => "AWARDED achievement:\n\n" + info.achievement,
        _ => "Trying to award achievement:\n\n" + info.achievement,
    };

    private static void Draw(DebugAchievementInfo info, float y)
    {
        var rect = new Rect(5f, y + 5f, 200f, 75f);
        var previous = Gui.color;
        if (info.status == DebugAchievementStatus.Failed) Gui.color = Color.red;
        else if (info.status == DebugAchievementStatus.Succeeded) Gui.color = Color.green;
        Gui.Box(rect);
        Gui.Box(rect, TextOf(info));
        // The tint is shared drawing state; left as it was, red or green would spill into whatever
        // is drawn next.
        Gui.color = previous;
    }
}
#pragma warning restore CA1050

/*
 * Finds the balls of the current scene and overrides their velocity when they are hit or released,
 * according to the public switches. Each scene load drops the old balls and restarts a
 * once-a-second search, which ends when OnUpdate finds at least one ball and hooks its two events.
 * OnBatHit and OnReleased then change the velocity directly, and may start a pull that OnUpdate
 * and OnFixedUpdate keep up for a limited number of passes.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A tester's cheat that bends the ball: straight up after a bat hit, drawn back to the bat, a fixed
/// release speed, or released flat towards the other half.
/// </summary>
public class DebugBallModifier : Behaviour
{
    public const float CheckBallIntervals = 1f;
    const int PullFrames = 10;
    const float PullSpeed = 5f, HitUpSpeed = 20f;

    public bool alwaysHitUp;
    public bool ballToBat;
    public bool setReleaseForce;
    public float releaseForce = 100f;
    public bool releaseToOppositeSide;
    public List<Ball> balls = new();

    private float nextCheckTime;
    private bool checkForBalls;
    /// <summary>
    /// Passes left of the current pull, counted apart for frames and physics steps; a new hit or
    /// release sets both back to PullFrames.
    /// </summary>
    private int ballToBatUpdateCount;
    private int ballToBalFixedUpdateCount;
    private Ball? ballToBatBall;
    private Bat? ballToBatBat;

    private System.Action<Scene, LoadSceneMode>? _onLoaded;
    private System.Action<Ball, Bat?>? _onBatHit;
    private System.Action<Ball>? _onReleased;

    protected override void OnCreate()
    {
        Scenes.MarkPersistent(transform.root.sceneObject);
        _onLoaded ??= (_, _) => OnSceneLoaded();
        _onBatHit ??= OnBatHit;
        _onReleased ??= OnReleased;
        Scenes.sceneLoaded -= _onLoaded;
        Scenes.sceneLoaded += _onLoaded;
        // The scene already open gets no load event here, so the search is started by hand.
        OnSceneLoaded();
    }

    protected override void OnDestroy()
    {
        if (_onLoaded != null) Scenes.sceneLoaded -= _onLoaded;
        Unsubscribe();
    }

    public void OnSceneLoaded()
    {
        // Must come before the list is cleared, as the list is the only record of which balls were
        // hooked.
        Unsubscribe();
        balls.Clear();
        nextCheckTime = Time.realtimeSinceStartup + CheckBallIntervals;
        checkForBalls = true;
    }

    private void Unsubscribe()
    {
        foreach (var ball in balls)
        {
            // Balls destroyed along with their scene compare equal to null and are passed over.
            if (ball == null) continue;
            ball.batHitBallAction -= _onBatHit;
            ball.releasedAction -= _onReleased;
        }
    }

    static readonly List<Ball> Found = new();

    protected override void OnUpdate()
    {
        if (checkForBalls && Time.realtimeSinceStartup >= nextCheckTime)
        {
            nextCheckTime = Time.realtimeSinceStartup + CheckBallIntervals;
            Found.Clear();
            FindObjectsOfType(Found);
            if (Found.Count > 0)
            {
                // One successful search ends the looking until the next scene load, so a ball made
                // later in the same scene is not hooked.
                checkForBalls = false;
                balls.AddRange(Found);
                foreach (var ball in balls)
                {
                    ball.batHitBallAction -= _onBatHit;
                    ball.batHitBallAction += _onBatHit;
                    ball.releasedAction -= _onReleased;
                    ball.releasedAction += _onReleased;
                }
            }
            Found.Clear();
        }
        if (ballToBatUpdateCount > 0)
        {
            ballToBatUpdateCount--;
            Pull(ballToBatBall, ballToBatBat, false);
        }
    }

    protected override void OnFixedUpdate()
    {
        if (ballToBalFixedUpdateCount <= 0) return;
        ballToBalFixedUpdateCount--;
        Pull(ballToBatBall, ballToBatBat, false);
    }

    private void Pull(Ball? ball, Bat? bat, bool startCounting)
    {
        // The switch is read on every call, so turning it off stops a running pull at once while
        // the counters simply run out.
        if (!ballToBat || ball == null || bat == null) return;
        if (startCounting)
        {
            ballToBatUpdateCount = ballToBalFixedUpdateCount = PullFrames;
            ballToBatBall = ball;
            ballToBatBat = bat;
        }
        var body = ball.Rigidbody;
        if (body == null) return;
        // Normalizing makes the speed 5 at whatever distance; the direction is worked out afresh
        // each pass and so follows a moving bat.
        body.velocity = (bat.transform.position - ball.transform.position).normalized * PullSpeed;
        body.angularVelocity = Vector3.zero;
    }

    public void OnBatHit(Ball ball, Bat? bat)
    {
        var body = ball.Rigidbody;
        if (alwaysHitUp && body != null)
        {
            // Keeps a faster ball's speed and raises a slower one: 12 becomes 20, 30 stays 30.
            body.velocity = Vector3.up * Maths.Max(body.velocity.magnitude, HitUpSpeed);
            body.angularVelocity = Vector3.zero;
        }
        // Comes last, so with both switches on the pull replaces the upward velocity.
        Pull(ball, bat, true);
    }

    public void OnReleased(Ball ball)
    {
        Pull(ball, FindObjectOfType<Bat>(), true);
        var body = ball.Rigidbody;
        if (body == null) return;
        // Changes the speed but keeps the direction, and runs before the side switch so that the
        // new speed carries over.
        if (setReleaseForce) body.velocity = body.velocity.normalized * releaseForce;
        // Drops height and depth and keeps the speed: at x = -3 with speed 100 the velocity
        // becomes 100 to the right. A ball at exactly x = 0 goes left.
        if (releaseToOppositeSide)
            body.velocity = (ball.transform.position.x < 0f ? Vector3.right : Vector3.left) * body.velocity.magnitude;
    }
}
#pragma warning restore CA1050

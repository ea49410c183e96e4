/*
 * Feeds the balls of a list into play one after another. OnStart starts LaunchRoutine, which
 * waits, creates the ball at the current index and throws it upward; OnUpdate then watches that
 * ball and, once it is gone, moves the index on and starts the routine again. The two hand over
 * through _currentBall and _hasBall.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The table's launcher: shoots its balls in one at a time, the next as soon as a catcher takes the last.</summary>
public class PinballBallSpawner : Behaviour
{
    const float LaunchWait = 0.3f;

    public List<Ball> ballTemplates = new();
    public float launchSpeed = 6f;

    [NonSerialized] int _ballIndex;
    [NonSerialized] Ball? _currentBall;
    /// <summary>
    /// Tells a ball that was launched and lost from one not launched yet; without it OnUpdate would
    /// skip through the list during the launch wait.
    /// </summary>
    [NonSerialized] bool _hasBall;
    [NonSerialized] RoutineHandle? _launchRoutine;

    public int BallIndex => _ballIndex;
    public Ball? CurrentBall => _currentBall ? _currentBall : null;

    protected override void OnStart() => _launchRoutine = StartRoutine(LaunchRoutine());

    IEnumerator LaunchRoutine()
    {
        yield return new WaitSeconds(LaunchWait);
        if (!_currentBall)
        {
            // The end of the list or an empty slot stops the launcher for good, as _hasBall stays
            // false and OnUpdate does nothing more.
            if (_ballIndex >= ballTemplates.Count || !ballTemplates[_ballIndex]) yield break;
            _currentBall = Instantiate(ballTemplates[_ballIndex], transform.position, Quaternion.identity);
            _currentBall.sceneObject.SetActive(true);
            _hasBall = true;
        }
        Launch(_currentBall!);
    }

    void Launch(Ball ball)
    {
        ball.transform.position = transform.position;
        Rigidbody? body = ball.Rigidbody;
        if (!body) return;
        body!.position = transform.position;
        body.velocity = Vector3.zero;
        // At launchSpeed 6 this is 3 * value - 1, a sideways speed between -1 and 2.
        float s = 2f * Engine.Random.value * launchSpeed * 0.25f - 1f;
        body.AddForce(Vector3.up * launchSpeed + Vector3.right * s, ForceMode.VelocityChange);
    }

    protected override void OnUpdate()
    {
        if (!_hasBall) return;
        // a ball destroyed outright counts as taken too, or the table would wait for it forever
        if (_currentBall && _currentBall!.enabled && _currentBall.sceneObject.activeInHierarchy) return;
        _currentBall = null;
        _hasBall = false;
        _ballIndex++;
        _launchRoutine = StartRoutine(LaunchRoutine());
    }
}
#pragma warning restore CA1050

using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050 // a global helper, like the game's ranges

/// <summary>
/// A one-shot tween run as a routine on a component: an optional wait, then progress from 0 to 1 over the
/// duration handed to value listeners each frame, then the end listeners one frame after the value for 1.
/// With no duration it is a plain delayed call. Destroying or deactivating the component stops it.
/// </summary>
public class Interpolator
{
    public float time;
    public float duration;
    public float delay;
    public bool isRealtime;
    public AnimationCurve? animationCurve;
    // Plain lists: a listener added twice is called twice, in the order added.
    public List<Action<float>> function;
    public List<Action> endFunction;
    public Func<float, float> interpolator;

    public Behaviour Behaviour { get; private set; }

    public Interpolator(Behaviour behaviour)
    {
        Behaviour = behaviour;
        interpolator = LinearInterpolator;
        function = new List<Action<float>>();
        endFunction = new List<Action>();
    }

    public Interpolator SetRealTime(bool realtime)
    {
        isRealtime = realtime;
        return this;
    }

    public Interpolator SetDuration(float duration)
    {
        this.duration = duration;
        return this;
    }

    public Interpolator SetDelay(float delay)
    {
        this.delay = delay;
        return this;
    }

    public Interpolator AddFunction(Action<float> listener)
    {
        function.Add(listener);
        return this;
    }

    public Interpolator AddEndFunction(Action listener)
    {
        endFunction.Add(listener);
        return this;
    }

    /// <summary>Listeners then receive the curve's value at the progress, which may leave 0 to 1.</summary>
    public Interpolator SetCurveInterpolator(AnimationCurve curve)
    {
        animationCurve = curve;
        interpolator = curve.Evaluate;
        return this;
    }

    /// <summary>Starts a new run; one already running goes on and shares <see cref="time"/>.</summary>
    public Interpolator Execute()
    {
        Behaviour.StartRoutine(Routine());
        return this;
    }

    // Settings are read as the routine reaches them, not when it starts.
    private IEnumerator Routine()
    {
        if (delay > 0f)
            yield return isRealtime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);

        if (duration <= 0f)
        {
            CallEnd();
            yield break;
        }

        time = 0f;
        while (true)
        {
            if (time >= 1f)
            {
                CallEnd();
                yield break;
            }
            float dt = isRealtime ? Time.unscaledDeltaTime : Time.deltaTime;
            time = Maths.MoveTowards(time, 1f, dt / duration);
            float value = interpolator(time);
            // by index over the count at the start: a listener may add another, which waits for the next step
            for (int i = 0, n = function.Count; i < n; i++) function[i](value);
            yield return null;
        }
    }

    private void CallEnd()
    {
        for (int i = 0, n = endFunction.Count; i < n; i++) endFunction[i]();
    }

    private static float LinearInterpolator(float time) => time;
}
#pragma warning restore CA1050

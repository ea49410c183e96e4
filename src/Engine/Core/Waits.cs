using System;

namespace Engine
{
    /// <summary>Waits scaled seconds: resumes in the first routine phase at least that long after the yield, a frame later at least, never while time scale is 0.</summary>
    public sealed class WaitSeconds
    {
        public WaitSeconds(float seconds) => this.seconds = seconds;
        public float seconds;
    }

    /// <summary>Waits real seconds, unaffected by time scale.</summary>
    public sealed class WaitRealSeconds
    {
        public WaitRealSeconds(float seconds) => this.seconds = seconds;
        public float seconds;
    }

    /// <summary>Resumes in the first routine phase in which the condition holds (checked once per phase).</summary>
    public sealed class WaitUntil
    {
        public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));
        public Func<bool> Condition { get; }
    }

    /// <summary>Resumes in the first routine phase in which the condition no longer holds.</summary>
    public sealed class WaitWhile
    {
        public WaitWhile(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));
        public Func<bool> Condition { get; }
    }

    /// <summary>Resumes after the physics of the next fixed step (never at time scale 0).</summary>
    public sealed class WaitForFixedStep
    {
    }

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public sealed class WaitEndOfFrame
    {
    }

    /// <summary>Anything a routine can wait on: checked once per routine phase until it stops waiting.</summary>
    public interface IRoutineWait
    {
        bool keepWaiting { get; }
    }
}

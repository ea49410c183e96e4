using Engine;

#pragma warning disable CA1050
/// <summary>Two runners take a jostling gait while closer than a distance and drop it once further apart.</summary>
public static class JostleRange
{
    /// <summary>Closer than the check distance starts the gait, further ends it; exactly at it changes nothing.</summary>
    public static bool Update(bool inRange, float checkDistance, float distance, RunningAction? left, RunningAction? right, RunnerGait? gait)
    {
        if (!inRange && checkDistance > distance)
        {
            if (left) left!.PushGait(gait);
            if (right) right!.PushGait(gait);
            return true;
        }
        if (inRange && checkDistance < distance)
        {
            if (left) left!.PopGait(gait);
            if (right) right!.PopGait(gait);
            return false;
        }
        return inRange;
    }

    public static float CentreX(RunningAction runner) => runner.CenterMass ? runner.CenterMass!.position.x : runner.transform.position.x;
}
#pragma warning restore CA1050

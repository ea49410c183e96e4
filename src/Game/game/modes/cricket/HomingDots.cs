using Engine;

#pragma warning disable CA1050
/// <summary>The trail of dots a homing ball leaves; a ball gone off the screen stops its homing.</summary>
public static class HomingDots
{
    /// <summary>One dot each time the ball has gone the spacing beyond the last; off screen, the homer is disabled.</summary>
    public static void Drop(Behaviour homer, SpriteRenderer? dotTemplate, float spacing, ref Vector3 lastPoint)
    {
        Vector3 at = homer.transform.position;
        if (spacing > 0f && Vector3.Distance(at, lastPoint) > spacing)
        {
            lastPoint = Vector3.MoveTowards(lastPoint, at, spacing);
            if (dotTemplate) EngineObject.Instantiate(dotTemplate!, lastPoint, Quaternion.identity);
        }
        if (GameRules.IsPositionOutOfBounds(at)) homer.enabled = false;
    }
}
#pragma warning restore CA1050

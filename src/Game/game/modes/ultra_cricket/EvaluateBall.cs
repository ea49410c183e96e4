#pragma warning disable CA1050
/// <summary>Which balls of an ultra round can score by leaving the field.</summary>
public enum EvaluateBall
{
    Never = 0,
    Always = 1,
    IfHit = 2,
}
#pragma warning restore CA1050

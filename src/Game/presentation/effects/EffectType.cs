#pragma warning disable CA1050
/// <summary>The weather or particles an environment brings to a round.</summary>
public enum EffectType
{
    None = 0,
    Rain = 1,
    Dust = 2,
    Blood = 3,
}
#pragma warning restore CA1050

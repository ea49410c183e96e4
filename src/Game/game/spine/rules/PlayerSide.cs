#pragma warning disable CA1050
/// <summary>A side as a developer switch names it; play itself uses -1 (left) and +1 (right).</summary>
public enum PlayerSide
{
    Left = 0,
    Right = 1,
}

/// <summary>A tutorial that picks the warm-up round's modifier.</summary>
public interface TutorialModifierInterface
{
    GameModifier? GetTutorialModifier();
}
#pragma warning restore CA1050

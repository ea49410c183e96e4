#pragma warning disable CA1050
/// <summary>What made a touch: a finger on the screen, a remote's touch surface, or a pen.</summary>
public enum TouchType
{
    Direct = 0,
    Indirect = 1,
    Stylus = 2,
}
#pragma warning restore CA1050

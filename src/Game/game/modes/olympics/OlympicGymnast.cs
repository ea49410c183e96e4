#pragma warning disable CA1050
/// <summary>The gymnastics event's athlete; only whether a hand holds the bar is here so far.</summary>
public class OlympicGymnast : Character
{
    public bool backGrabberHolding;
    public bool frontGrabberHolding;

    public bool IsEitherGrabbing => backGrabberHolding || frontGrabberHolding;
}
#pragma warning restore CA1050

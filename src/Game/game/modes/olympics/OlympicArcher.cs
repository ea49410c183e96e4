using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>The archery event's athlete; only what the computer reads to draw and loose is here so far.</summary>
public class OlympicArcher : Character
{
    /// <summary>The back hand's hold on the arrow; the arrow has flown once it is gone.</summary>
    public Joint? arrowJoint;
    /// <summary>The arrow; its right axis is where it points.</summary>
    public Transform? arrow;
    public FloatReference holdThreshold = new(0.3f);
    public FloatReference drawTime = new(0.5f);

    public Transform? Arrow => arrow;

    public bool DidFireArrow => !arrowJoint;
}
#pragma warning restore CA1050

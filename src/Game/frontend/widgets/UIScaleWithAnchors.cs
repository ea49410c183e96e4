/*
 * Compares the span between a target's anchors with its default span and applies the ratio to this
 * element's scale and, if asked, its position. Creation records the target's defaults, start
 * records the element's own, and OnUpdate recalculates when the anchors move. Results are worked
 * out from the recorded defaults, so repeated changes do not compound.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Scales an element with how much a target's anchors shrank or grew from their defaults (a safe-area fit).</summary>
public class UIScaleWithAnchors : Behaviour
{
    public RectTransform? target;
    public bool scaleLocalPosition;
    public Transform? _transform;
    public SafeAreaFitter? safeArea;
    public Vector3 defaultLocalScale;
    public Vector2 defaultTargetAnchorMin, defaultTargetAnchorMax;
    public Vector2 defaultTargetScale;
    public Vector2 targetAnchorMin, targetAnchorMax;
    public Vector3 defaultLocalPosition;
    public bool didGetDefaultValues;
    public bool didScale;

    protected override void OnCreate()
    {
        _transform = transform;
        safeArea = target ? target!.GetComponent<SafeAreaFitter>() : null;
        GetDefaultValues();
    }

    void GetDefaultValues()
    {
        if (!target) return;
        // The fitter's own defaults are preferred, since the current anchors may already be fitted
        // ones.
        if (safeArea)
        {
            defaultTargetAnchorMin = safeArea!.defaultAnchorMin;
            defaultTargetAnchorMax = safeArea.defaultAnchorMax;
        }
        else
        {
            defaultTargetAnchorMin = target!.anchorMin;
            defaultTargetAnchorMax = target.anchorMax;
        }
        targetAnchorMin = defaultTargetAnchorMin;
        targetAnchorMax = defaultTargetAnchorMax;
        defaultTargetScale = defaultTargetAnchorMax - defaultTargetAnchorMin;
        // The spans are divisors later, so a default span near zero on either axis leaves the flag
        // false and OnUpdate idle.
        didGetDefaultValues = !Maths.Approximately(defaultTargetScale.x, 0f) && !Maths.Approximately(defaultTargetScale.y, 0f);
    }

    protected override void OnStart()
    {
        // Second try, for a target that was missing or had no span at creation.
        if (!didGetDefaultValues) GetDefaultValues();
        defaultLocalScale = _transform!.localScale;
        defaultLocalPosition = _transform.localPosition;
    }

    protected override void OnUpdate()
    {
        if (!target || !didGetDefaultValues) return;
        Vector2 min = target!.anchorMin, max = target.anchorMax;
        // The first pass goes through even with unmoved anchors; later ones need a shift of at
        // least about 0.00001.
        if (didScale && (min - targetAnchorMin).sqrMagnitude < 1e-10f && (max - targetAnchorMax).sqrMagnitude < 1e-10f) return;
        didScale = true;
        targetAnchorMin = min;
        targetAnchorMax = max;
        Vector2 size = max - min;
        // The smaller ratio keeps the element within both axes: from a full default span, anchors
        // now spanning 0.9 by 1 give 0.9.
        float k = Maths.Min(size.x / defaultTargetScale.x, size.y / defaultTargetScale.y);
        Vector3 scale = _transform!.localScale;
        _transform.localScale = new Vector3(k * defaultLocalScale.x, k * defaultLocalScale.y, scale.z);
        if (scaleLocalPosition)
            _transform.localPosition = new Vector3(k * defaultLocalPosition.x, k * defaultLocalPosition.y, _transform.localPosition.z);
    }
}
#pragma warning restore CA1050

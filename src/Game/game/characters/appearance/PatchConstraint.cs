/*
 * Rebuilds a patch's outline from points stored in the local space of other transforms, once on
 * creation and again each update. Every pass refills one reused list and hands it to the builder,
 * which re-derives the handles and updates its geometry at once.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Pins a clothing patch's outline points to body parts, so the patch stretches with them every frame.</summary>
public class PatchConstraint : Behaviour
{
    [Serializable]
    public struct ConstraintTransform
    {
        public Transform? transform;
        public PatchBuilder.Point localPoint;
    }

    public List<ConstraintTransform> _transforms = new();
    public PatchBuilder? _patchBuilder;
    readonly List<PatchBuilder.Point> _points = new();

    public PatchBuilder? PatchBuilder => _patchBuilder;

    protected override void OnCreate() => ValidateConstraint();

    protected override void OnUpdate() => ValidateConstraint();

    public PatchBuilder AddRenderer()
    {
        if (!_patchBuilder) _patchBuilder = GetComponent<PatchBuilder>();
        if (!_patchBuilder) _patchBuilder = sceneObject.AddComponent<PatchBuilder>();
        return _patchBuilder!;
    }

    public void ValidateConstraint()
    {
        PatchBuilder builder = AddRenderer();
        _points.Clear();
        for (int i = 0; i < _transforms.Count; i++)
        {
            ConstraintTransform c = _transforms[i];
            // An entry whose transform is missing drops out, so the outline closes up with fewer
            // points.
            if (!c.transform) continue;
            PatchBuilder.Point p = c.localPoint;
            _points.Add(new PatchBuilder.Point(Carry(c.transform!, p.point), Carry(c.transform!, p.inVector), Carry(c.transform!, p.outVector), p.type));
        }
        // The builder keeps this very list, not a copy, so the next pass's Clear empties the
        // builder's points too until they are assigned again.
        builder.Points = _points;
    }

    /// <summary>
    /// Goes through world space: out of the body part's local space, then into this object's.
    /// </summary>
    Vector3 Carry(Transform from, Vector3 local) => transform.InverseTransformPoint(from.TransformPoint(local));
}
#pragma warning restore CA1050

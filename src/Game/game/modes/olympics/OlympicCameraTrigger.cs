using System.Collections.Generic;
using Engine;
using ScriptableData.Sets;

#pragma warning disable CA1050
/// <summary>Brings more into the olympic camera's framing once an athlete (of a side, or any) reaches it.</summary>
public class OlympicCameraTrigger : Behaviour
{
    /// <summary>The athlete's side that counts; 0 for either.</summary>
    public int _side;
    public List<Transform> _targets = new();
    public TransformSet? _targetSet;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!OlympicCamera.HasInstance) return;
        Character? character = other.GetComponentInParent<Character>();
        if (!character || (_side != 0 && character!.playerSide != _side)) return;
        OlympicCamera camera = OlympicCamera.Instance!;
        foreach (Transform t in _targets) camera.AddTarget(t);
        if (!_targetSet) return;
        List<Transform> set = _targetSet!.List;
        for (int i = 0; i < set.Count; i++) camera.AddTarget(set[i]);
    }
}
#pragma warning restore CA1050

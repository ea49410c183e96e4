using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Tells whether every joint it watches has gone: a grabbed limb torn clean off.</summary>
public class MonitorDetach : Behaviour
{
    public List<Joint> monitorJoints = new();

    public bool IsDetached()
    {
        if (monitorJoints.Count == 0) return true;
        for (int i = monitorJoints.Count - 1; i >= 0; i--)
        {
            if (monitorJoints[i]) continue;
            monitorJoints.RemoveAt(i);
            if (monitorJoints.Count == 0) return true;
        }
        return false;
    }
}
#pragma warning restore CA1050

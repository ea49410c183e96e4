using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Carries an object's pose across the reload that ends a round: the pose is stored when the object is
/// disabled (its scene unloading) and put back when an object with the same identity is enabled in the
/// next load, as long as the stored poses all belong to the object's environment. Poses live for the
/// process and are never saved.
/// </summary>
public class PersistentTransform : Behaviour
{
    /// <summary>A stored pose, fixed once made.</summary>
    public sealed class Transformation
    {
        readonly string _guid;
        readonly Vector3 _position;
        readonly Quaternion _rotation;
        readonly Vector3 _localScale;
        readonly string? _environment;

        public Transformation(string guid, Vector3 position, Quaternion rotation, Vector3 localScale, string? environment)
        {
            _guid = guid;
            _position = position;
            _rotation = rotation;
            _localScale = localScale;
            _environment = environment;
        }

        public string Guid => _guid;
        /// <summary>Local when the component stores local space, else world.</summary>
        public Vector3 Position => _position;
        public Quaternion Rotation => _rotation;
        public Vector3 LocalScale => _localScale;
        public string? Environment => _environment;
    }

    static readonly List<Transformation> _transformations = new();

    // test hosts start without poses; the game itself keeps them for the whole process
    static PersistentTransform() => StaticResets.Register(static () => _transformations.Clear());

    /// <summary>The object's identity, shared with its counterpart in the next load of the scene.</summary>
    [Authored] internal string _guid = "";
    public bool isLocalSpace = true;
    public bool _debug;
    /// <summary>The world position seen when last enabled.</summary>
    public Vector3 storedPosition;

    public string Guid => _guid;

    /// <summary>The environment the object was in when last restored; null before that.</summary>
    public string? EnvironmentId { get; set; }

    internal static IReadOnlyList<Transformation> StoredTransformations => _transformations;

    public static void AddTransformation(PersistentTransform persistentTransform)
    {
        string? environment = persistentTransform.EnvironmentId;
        // another environment's poses no longer apply anywhere
        for (int i = 0; i < _transformations.Count; i++)
        {
            if (_transformations[i].Environment == environment) continue;
            _transformations.Clear();
            break;
        }
        _transformations.RemoveAll(t => t.Guid == persistentTransform._guid);

        Transform t = persistentTransform.transform;
        bool local = persistentTransform.isLocalSpace;
        _transformations.Add(new Transformation(persistentTransform._guid,
            local ? t.localPosition : t.position, local ? t.localRotation : t.rotation, t.localScale, environment));
        if (persistentTransform._debug)
            Log.InfoFormat("---Storing {0} at {1} ({2})", persistentTransform.name, t.position, persistentTransform.storedPosition);
    }

    public static bool FindAndApplyTransformation(PersistentTransform persistentTransform)
    {
        Transformation? pose = null;
        for (int i = 0; i < _transformations.Count; i++)
        {
            if (_transformations[i].Guid != persistentTransform._guid) continue;
            pose = _transformations[i];
            break;
        }
        if (pose == null) return false;

        Transform t = persistentTransform.transform;
        if (persistentTransform._debug)
            Log.InfoFormat("---Moving {0} from {1} to {2}", persistentTransform.name, t.position, pose.Position);
        if (persistentTransform.isLocalSpace)
        {
            t.localPosition = pose.Position;
            t.localRotation = pose.Rotation;
        }
        else
        {
            t.position = pose.Position;
            t.rotation = pose.Rotation;
        }
        t.localScale = pose.LocalScale;

        EnvironmentContainer? container = persistentTransform.GetComponentInParent<EnvironmentContainer>(includeInactive: true);
        persistentTransform.EnvironmentId = container ? container!.environmentId : null;
        return true;
    }

    protected override void OnEnable()
    {
        FindAndApplyTransformation(this);
        storedPosition = transform.position;
        if (_debug) Log.InfoFormat("--- Starting {0} at {1}", name, storedPosition);
    }

    protected override void OnDisable() => AddTransformation(this);
}
#pragma warning restore CA1050

/*
 * Spawns random templates inside a box and gives them a sideways push. Button presses and the
 * timed routine both go through DropEquipment, which enforces the limit and records each piece in
 * one shared list. Starting the timed drop destroys the recorded pieces first.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Rains random props from a box: one per press, or on a timer once started.</summary>
public class EquipmentDropper : Behaviour, IInputListener
{
    public float _lateralSpeed = 5f;
    /// <summary>
    /// Half extents in local space: an x of 3 spreads drops over 6 units, centred on the offset.
    /// </summary>
    public Vector3 _size;
    public Vector3 _offset;
    public List<SceneObject> _equipment = new();
    public int _maxEquipment = 32;
    public MaxEquipmentBehaviour _maxEquipmentBehaviour = MaxEquipmentBehaviour.StopSpawning;
    public bool _autoStart;
    public float _autoDropDelay;
    public float _autoDropTime;
    public float _autoDropVariation;
    [System.NonSerialized] public List<SceneObject> _spawnedEquipment = new();
    RoutineHandle? _dropRoutine;

    protected override void OnEnable()
    {
        if (_autoStart) StartDrop();
    }

    /// <summary>
    /// Stops the timer but leaves the pieces. With auto start on, enabling again goes through
    /// StartDrop and clears them.
    /// </summary>
    protected override void OnDisable()
    {
        StopRoutine(_dropRoutine);
        _dropRoutine = null;
    }

    public void SetSize(Vector3 size) => _size = size;

    public void StartDrop()
    {
        foreach (SceneObject piece in _spawnedEquipment)
            if (piece) Destroy(piece);
        _spawnedEquipment.Clear();
        StopRoutine(_dropRoutine);
        _dropRoutine = StartRoutine(DropRoutine());
    }

    IEnumerator DropRoutine()
    {
        yield return new WaitSeconds(_autoDropDelay);
        // Pieces dropped by presses count too. The routine ends once the list is full, even when
        // the limit behaviour would recycle old pieces.
        while (_spawnedEquipment.Count < _maxEquipment)
        {
            DropEquipment();
            // A time of 2 with a variation of 0.5 waits between 1.5 and 2.5 seconds.
            yield return new WaitSeconds(Random.Range(_autoDropTime - _autoDropVariation, _autoDropTime + _autoDropVariation));
        }
    }

    public void OnPress(int side)
    {
        if (enabled) DropEquipment();
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    public void DropEquipment()
    {
        if (_spawnedEquipment.Count >= _maxEquipment)
        {
            // pieces destroyed elsewhere still count until the list is cleared
            if (_maxEquipmentBehaviour == MaxEquipmentBehaviour.StopSpawning) return;
            // The oldest pieces sit at the front. At a limit of 32 with 32 listed, one goes,
            // leaving 31 and room for the new piece.
            while (_spawnedEquipment.Count >= _maxEquipment)
            {
                if (_spawnedEquipment[0]) Destroy(_spawnedEquipment[0]);
                _spawnedEquipment.RemoveAt(0);
            }
            _spawnedEquipment.RemoveAll(static p => !p);
        }
        if (_equipment.Count == 0) return;

        SceneObject template = _equipment[Random.Range(0, _equipment.Count)];
        Vector3 local = new(_size.x * Random.Range(-1f, 1f) + _offset.x, _size.y * Random.Range(-1f, 1f) + _offset.y,
            _size.z * Random.Range(-1f, 1f) + _offset.z);
        Vector3 at = transform.TransformPoint(local);
        Quaternion rotation = Quaternion.Euler(0f, 180f, Random.Range(-180f, 180f));
        SceneObject piece = Instantiate(template, at, rotation);

        Rigidbody? body = piece.GetComponent<Rigidbody>();
        if (body)
        {
            Vector3 d = Random.onUnitSphere;
            // Keeps the push in the XY plane, matching the spin about Z below.
            d.z = 0f;
            float centreX = transform.TransformPoint(_offset).x;
            // The sideways push points back to the box centre, and a piece exactly on it goes to
            // negative x. Right of centre, with d.x at 0.6 and a lateral speed of 5, x velocity
            // changes by -3.
            float toward = at.x - centreX > 0f ? -1f : at.x - centreX < 0f ? 1f : -1f;
            body!.velocity += new Vector3(Maths.Abs(d.x * _lateralSpeed) * toward, d.y * _lateralSpeed, 0f);
            body.angularVelocity += new Vector3(0f, 0f, Random.Range(-10f, 10f));
        }
        _spawnedEquipment.Add(piece);
    }
}
#pragma warning restore CA1050

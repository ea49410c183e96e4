/*
 * Moves its transform between the place it was set at and a point two orthographic sizes higher.
 * Ascend and Descend only set static flags, and OnUpdate does the moving. The height is kept in a
 * static, so a rig created after a scene load can take over where the last one stood and come
 * down.
 */
using Engine;
using Collections;

#pragma warning disable CA1050
/// <summary>The rig over the ladder: it rises to show the ladder and comes back down into the next match.</summary>
public class InGameLadderCamera : SingletonBehaviour<InGameLadderCamera>
{
    public static Vector3 currentPosition { get; set; } = new(0f, 0.8f, -10f);
    public static bool ascending { get; private set; }
    public static bool descending { get; private set; }

    static InGameLadderCamera() => StaticResets.Register(static () =>
    {
        currentPosition = new Vector3(0f, 0.8f, -10f);
        ascending = false;
        descending = false;
    });

    public float moveSpeed = 8f;
    Vector3 _startPosition, _ascendOffset;

    protected override void OnCreate()
    {
        base.OnCreate();
        _startPosition = transform.position;
        // More than 1 above the start counts as still raised from before; less is ignored and the
        // static follows this rig instead.
        if (currentPosition.y > _startPosition.y + 1f) transform.position = currentPosition;
        else currentPosition = transform.position;
        Camera? main = Camera.main;
        // An orthographic size of 5 gives a rise of 10, one full view height.
        _ascendOffset = new Vector3(0f, 2f * (main ? main!.orthographicSize : 5f), 0f);
        if (transform.position.y > _startPosition.y) Descend();
    }

    protected override void OnUpdate()
    {
        if (!ascending && !descending) return;
        Vector3 goal = ascending ? _startPosition + _ascendOffset : _startPosition;
        transform.position = Vector3.MoveTowards(transform.position, goal, moveSpeed * Time.deltaTime);
        currentPosition = transform.position;
        if (transform.position == goal)
        {
            ascending = false;
            descending = false;
        }
    }

    public static void Ascend()
    {
        ascending = true;
        descending = false;
    }

    public static void Descend()
    {
        descending = true;
        ascending = false;
    }
}
#pragma warning restore CA1050

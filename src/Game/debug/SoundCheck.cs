/*
 * Puts one ball and one bat on show and swaps them as keys are pressed. OnStart makes the first
 * pair; OnUpdate turns keys into steps for Spawn, which clears the stand, makes the pair at the
 * current indices through Make and then moves the indices. OnGui labels whatever is standing.
 */
using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A listening stand: one ball and one bat from the templates at a time, stepped through with number keys.</summary>
public class SoundCheck : Behaviour
{
    public Ball?[] ballTemplates = Array.Empty<Ball?>();
    public Bat?[] batTemplates = Array.Empty<Bat?>();
    /// <summary>
    /// Templates the next Spawn will make. They are stepped after the making, so following a step
    /// they already point past what is on the stand.
    /// </summary>
    public int currentBallIndex, currentBatIndex;
    public Ball? currentBall;
    public Bat? currentBat;
    public Transform? ballSpawnPoint, batSpawnPoint;

    protected override void OnStart() => Spawn(0, 0);

    public void Spawn(int ballChange, int batChange)
    {
        if (currentBall != null) Destroy(currentBall.sceneObject);
        if (currentBat != null) Destroy(currentBat.sceneObject);
        currentBall = Make(ballTemplates, currentBallIndex, ballSpawnPoint);
        currentBat = Make(batTemplates, currentBatIndex, batSpawnPoint);
        currentBallIndex += ballChange;
        // Running off the last ball starts the balls again and moves to the next bat, replacing
        // the caller's batChange. With 3 balls, Spawn(1, 0) at index 2 makes ball 2, then leaves
        // ball index 0 and the bat index one higher.
        if (currentBallIndex == ballTemplates.Length)
        {
            currentBallIndex = 0;
            batChange = 1;
        }
        currentBatIndex += batChange;
        // The inner Max keeps the upper bound at 0 for an empty array; a bound of -1 would make
        // Math.Clamp throw.
        currentBallIndex = Math.Clamp(currentBallIndex, 0, Math.Max(0, ballTemplates.Length - 1));
        currentBatIndex = Math.Clamp(currentBatIndex, 0, Math.Max(0, batTemplates.Length - 1));
    }

    /// <summary>
    /// Gives null for an index out of range, an empty slot or a missing spawn point, which leaves
    /// that side of the stand empty.
    /// </summary>
    private static T? Make<T>(T?[] templates, int index, Transform? at) where T : Component
    {
        if (index < 0 || index >= templates.Length || templates[index] == null || at == null) return null;
        return Instantiate(templates[index]!, at.position, at.rotation);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Alpha1)) Spawn(0, -1);
        else if (Input.GetKeyDown(KeyCode.Alpha2)) Spawn(0, 1);
        // A chain apart from the bat keys, so a bat key and a ball key pressed in the same frame
        // each cause a Spawn.
        if (Input.GetKeyDown(KeyCode.Alpha3)) Spawn(-1, 0);
        else if (Input.GetKeyDown(KeyCode.Alpha4)) Spawn(0, 0);
        else if (Input.GetKeyDown(KeyCode.Alpha5)) Spawn(1, 0);
        if (Input.GetKeyDown(KeyCode.Space))
        {
            currentBallIndex = 0;
            Spawn(0, 0);
        }
    }

    protected override void OnGui()
    {
        if (currentBall != null) Gui.Label(new Rect(5, 5, 600, 20), "Ball Template: " + currentBall.sceneObject.name);
        if (currentBat != null) Gui.Label(new Rect(5, 25, 600, 20), "Bat Template: " + currentBat.sceneObject.name);
    }
}
#pragma warning restore CA1050

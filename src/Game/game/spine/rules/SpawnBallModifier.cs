using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Balls raining from the top of the view, now or from the first death, thrown a little toward the furthest
/// athlete, until the count is reached or (by default) someone dies.
/// </summary>
public class SpawnBallModifier : GameModifier
{
    const float AboveView = 0.1f;

    public StartSpawnOn startSpawnOn;
    public SpawnLocation _spawnLocation;
    public Vector2 _spawnPositionVariance = new(0.2f, 0.2f);
    public int _spawnCount;
    public float _spawnDelay = 0.5f;
    public float _spawnInterval = 0.25f;
    public float _spawnIntervalVariance = 0.05f;
    public float _velocityTowardFurthestCharacterMultiplier = 0.2f;
    public bool _stopSpawningWhenPlayerDies = true;
    public Ball[] _balls = Array.Empty<Ball>();

    [NonSerialized] Character? _left, _right;

    public override void ApplyModifier()
    {
        switch (startSpawnOn)
        {
            case StartSpawnOn.ApplyModifier:
                StartSpawning();
                return;
            case StartSpawnOn.CharacterKilled:
                GameRules? rules = GameRules.Instance;
                if (!rules) return;
                _left = rules!.leftCharacter;
                _right = rules.rightCharacter;
                if (_left) _left!.OnKilled += HandleKilled;
                if (_right) _right!.OnKilled += HandleKilled;
                return;
            default:
                throw new ArgumentOutOfRangeException(null, startSpawnOn, "not a StartSpawnOn");
        }
    }

    public override void RevertModifier()
    {
        if (startSpawnOn == StartSpawnOn.CharacterKilled) StopListening();
    }

    void StopListening()
    {
        if (_left) _left!.OnKilled -= HandleKilled;
        if (_right) _right!.OnKilled -= HandleKilled;
        _left = _right = null;
    }

    void HandleKilled(Character killed, DeathType type, Damager? damager)
    {
        Character? left = _left, right = _right;
        StopListening();
        if (!left || !right) return;
        Character other = killed == left ? right! : left!;
        if (!other.isDead) StartSpawning();
    }

    void StartSpawning()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.StartRoutine(SpawnRoutine(rules));
    }

    IEnumerator SpawnRoutine(GameRules rules)
    {
        if (_spawnDelay > 0f) yield return new WaitSeconds(_spawnDelay);
        int spawned = 0;
        while (spawned < _spawnCount)
        {
            if (!rules) yield break;
            if (_stopSpawningWhenPlayerDies && rules.IsEitherCharacterDead()) yield break;
            Vector3 at = SpawnPosition(rules);
            Quaternion turn = Quaternion.AngleAxis(Engine.Random.Range(-90f, 90f), Vector3.forward);
            Ball? template = _balls.Length > 0 ? _balls[Engine.Random.Range(0, _balls.Length)] : null;
            if (template)
            {
                Ball ball = Instantiate(template!, at, turn);
                ball.sceneObject.SetActive(true);
                spawned++;
                if (_velocityTowardFurthestCharacterMultiplier != 0f && ball.Rigidbody)
                    ball.Rigidbody!.AddForce(new Vector3(OffsetToFurthest(rules, at.x) * _velocityTowardFurthestCharacterMultiplier, 0f, 0f), ForceMode.VelocityChange);
            }
            yield return new WaitSeconds(Engine.Random.Range(_spawnInterval - _spawnIntervalVariance, _spawnInterval + _spawnIntervalVariance));
        }
    }

    public Vector3 SpawnPosition(GameRules rules)
    {
        ViewportFitter? fitter = Camera.main ? Camera.main!.GetComponent<ViewportFitter>() : null;
        Vector3 topLeft = fitter ? fitter!.TopLeft : Vector3.zero;
        Vector3 topRight = fitter ? fitter!.TopRight : Vector3.zero;
        Vector3 p;
        switch (_spawnLocation)
        {
            case SpawnLocation.ViewportTopCenter:
                p = (fitter ? fitter!.TopCenter : Vector3.zero) + new Vector3(0f, AboveView, 0f);
                break;
            case SpawnLocation.BetweenPlayers:
                float lx = LiveTorso(rules.leftCharacter, out float l) ? l : topLeft.x;
                float rx = LiveTorso(rules.rightCharacter, out float r) ? r : topRight.x;
                p = new Vector3((lx + rx) * 0.5f, (topLeft.y + topRight.y) * 0.5f + AboveView, 0f);
                break;
            default:
                throw new ArgumentOutOfRangeException(null, _spawnLocation, "not a SpawnLocation");
        }
        p.x += Engine.Random.Range(-_spawnPositionVariance.x, _spawnPositionVariance.x);
        p.y += Engine.Random.Range(-_spawnPositionVariance.y, _spawnPositionVariance.y);
        return p;
    }

    /// <summary>The offset from x to the live torso further away; the right one on a tie.</summary>
    public static float OffsetToFurthest(GameRules rules, float x)
    {
        float left = LiveTorso(rules.leftCharacter, out float l) ? l - x : 0f;
        float right = LiveTorso(rules.rightCharacter, out float r) ? r - x : 0f;
        return Maths.Abs(left) > Maths.Abs(right) ? left : right;
    }

    static bool LiveTorso(Character? character, out float x)
    {
        x = 0f;
        if (!character || character!.isDead || !character.torsoRigidbody) return false;
        x = character.torsoRigidbody!.position.x;
        return true;
    }
}
#pragma warning restore CA1050

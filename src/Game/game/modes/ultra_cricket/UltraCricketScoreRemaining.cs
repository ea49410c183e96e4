using System.Collections;
using Engine;
using Scenes = Game.Spine.Scenes;

#pragma warning disable CA1050
/// <summary>The short card shown as the leader closes in on the target: one stirring phrase, then back to the match.</summary>
public class UltraCricketScoreRemaining : Behaviour
{
    public const float ShowSeconds = 2f;

    public WorldText? c_text;
    public readonly string[] a_results =
    {
        "难逢敌手", "不分胜负", "越战越勇", "龙争虎斗", "刀光剑影", "精妙绝伦", "势均力敌", "技压群雄",
        "神仙打架", "剑指苍穹", "纵横捭阖", "智勇双全", "强强对抗", "梦幻对决", "见招拆招", "大战朝天",
    };

    protected override void OnStart()
    {
        if (c_text) c_text!.text = a_results[Random.Range(0, a_results.Length)];
        StartRoutine(BackToTheMatch());
    }

    static IEnumerator BackToTheMatch()
    {
        yield return new WaitSeconds(ShowSeconds);
        SceneLoader.LoadScene(Scenes.ULTRA_CRICKET, LoadSceneMode.Single);
    }
}
#pragma warning restore CA1050

using Engine;

namespace Game.Content.Characters
{
    /// <summary>The plain athlete: the character base, with its looks turned to face the other side.</summary>
    public class Athlete : Character
    {
        protected override void OnStart()
        {
            base.OnStart();
            if (playerSide <= 0) return;
            for (int i = 0; i < transform.childCount; i++)
            {
                Transform part = transform.GetChild(i);
                for (int j = 0; j < part.childCount; j++)
                {
                    Transform looks = part.GetChild(j);
                    if (looks.sceneObject.name == AthleteLooks.LooksName) looks.localScale = new Vector3(-1f, 1f, 1f);
                }
            }
        }
    }
}

namespace Runemaze.Game;

/// <summary>The enemy controller, which takes over each level's enemies and bosses from the game manager.</summary>
public sealed class EnemiesInstaller : SceneInstaller<EnemyController>
{

    protected override EnemyController Build(SceneBuild scene)
    {
        EnemyController enemies = scene.World.CreateEntity("Enemy controller").AddComponent<EnemyController>();
        scene.Get<GameManager>().enemyController = enemies;
        return enemies;
    }
}

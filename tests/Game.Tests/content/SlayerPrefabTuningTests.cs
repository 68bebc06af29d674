namespace Game.Tests.content;

/// <summary>The Slayer built by its real prefab fights and walks by its tuning, with the saved upgrades on top.</summary>
public sealed class SlayerPrefabTuningTests
{
    [Theory]
    [InlineData(1, 1, 50.1f, 5.1f)]
    [InlineData(4, 3, 50.4f, 5.3f)]
    public void The_real_Slayer_swings_and_walks_by_its_tuning_plus_the_upgrades(int damageLevel, int speedLevel, float damage, float speed)
    {
        using var game = new RealGame(counter: PersistentScene.LevelOffset, upgrades: [damageLevel, speedLevel, 1]);
        game.Frame();

        Assert.Equal(damage, game.Read(() => AnimatorEventSlayer.waponDamage), 4);
        Assert.Equal(speed, game.Read(() => game.Level.GetSlayer._speed), 4);
    }
}

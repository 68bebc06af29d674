using Game.Tests.content;

namespace Game.Tests.level;

/// <summary>The finished level stays loaded under the meta menu after a win; its world labels do not draw under the menu.</summary>
public sealed class FinishedLevelLabelsTests
{
    [Fact]
    public void The_won_levels_names_and_bars_are_off_while_the_meta_menu_is_up_and_the_next_level_has_its_own()
    {
        using var game = new RealGame(counter: RealGame.FirstLevel, hunting: true);
        var scene = game.Read(() => game.World.GetSystem<RenderScene>());
        Assert.NotEmpty(game.Read(() => scene.Labels));
        Assert.NotEmpty(game.Read(() => scene.Bars));

        game.Until(() => game.Read(() => MenuUI.Instance.MetaVisible), 60 * 60, "the meta menu after the won level");
        game.Frame();

        Assert.True(game.Read(() => LevelComtroler.HasInstance && LevelComtroler.Instance.isEnd), "the finished level is still loaded");
        Assert.Empty(game.Read(() => scene.Labels.Select(l => l.gameObject.name).ToList()));
        Assert.Empty(game.Read(() => scene.Bars.Select(b => b.gameObject.name).ToList()));
        Assert.Empty(game.Read(() => scene.Texts.Select(t => t.gameObject.name).ToList()));

        // The next level, loaded from the menu, shows its own.
        game.Until(() => game.Read(() => LevelComtroler.HasInstance && !LevelComtroler.Instance.isEnd && !MenuUI.Instance.MetaVisible), 60 * 30, "the next level");
        game.Frame();
        Assert.NotEmpty(game.Read(() => scene.Labels));
    }
}

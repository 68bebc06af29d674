namespace SlayerCamp.Game;

/// <summary>The black full-screen overlay.</summary>
public sealed class BlackScrinUI : ShowHideUI
{
}

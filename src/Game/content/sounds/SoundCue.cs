namespace SlayerCamp.Game;

/// <summary>Every sound the game makes; each is synthesised by <see cref="SoundRecipes"/>.</summary>
public enum SoundCue
{
    Swing,
    Hit,
    Kill,
    BodyFall,
    GeneratorHum,
    GeneratorRepaired,
    GeneratorBreak,
    Coins,
    Gate,
    LevelStart,
    Win,
    Lose,
    MusicCalm,
    MusicPulse,
    MusicDread,
}

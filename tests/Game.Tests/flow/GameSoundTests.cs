/*
 * Runs the real game and checks which sound cues play, asking by cue through game.Plays or by
 * reading mixed samples from the mixer. Tests that listen pass sound: true, since a game made
 * without it has no mixer. Cues come from game actions such as hits, repairs, coin changes and the
 * level's end. Where earlier sounds would blur the answer, a test first calls StopAll and mixes
 * one block.
 */
using Game.Tests.content;

namespace Game.Tests.flow;

/// <summary>The game's cues reach the mixer at the moments they belong to, and the saved setting silences them at once.</summary>
public sealed class GameSoundTests
{
    [Fact]
    public void WithoutAnOutputTheGameMakesNoClipAndMixesNothing()
    {
        using var game = new RealGame(RealGame.FirstLevel).InPlay();
        // A hit of 1000 kills, which with sound on would start several cues, so the absence of a
        // mixer and clips is tested under real demand.
        game.Level._survivors[0].Hit(1000, force: false);
        game.Run.Frames(10);
        Assert.Null(World.Current.FindSystem<AudioSystem>()?.mixer);
        Assert.False(SoundBank.IsMade);
    }

    [Fact]
    public void TheMusicPlaysFromTheStartAndItsTensionRisesWithTheRepairs()
    {
        using var game = new RealGame(RealGame.FirstLevel, sound: true).InPlay();
        Assert.True(game.Plays(SoundCue.MusicCalm));
        Assert.True(game.Plays(SoundCue.LevelStart));
        var director = EngineObject.FindObjectOfType<SoundDirector>()!;
        // Taken before any long wait, as the baseline that half a repair must exceed by more than
        // 0.2.
        var calm = director.Tension;
        var generator = game.Level._generatorsOnMap[0];
        game.Until(() => generator.Progress > generator._fullFix * 0.5f, 3600, "half the repair");
        Assert.True(director.Tension > calm + 0.2f, $"tension {director.Tension} from {calm}");
    }

    [Fact]
    public void AGeneratorHumsWhileRepairedAndSoundsItsAlarmWhenDone()
    {
        // Plays asks by cue and not by source, so a layout with a single generator leaves no doubt
        // about which one hums.
        using var game = new RealGame(RealGame.FirstLevel, sound: true, layouts: RealGame.OneGeneratorLevels()).InPlay();
        var generator = game.Level._generatorsOnMap[0];
        Assert.False(game.Plays(SoundCue.GeneratorHum));
        game.Until(() => generator.Progress > 1, 3600, "the repair to begin");
        game.Run.Frames(2);
        Assert.True(game.Plays(SoundCue.GeneratorHum));
        game.Until(() => generator.GetFixed, 3600, "the repair to finish");
        game.Run.Frames(2);
        Assert.True(game.Plays(SoundCue.GeneratorRepaired));
        game.Run.Seconds(1f);
        Assert.False(game.Plays(SoundCue.GeneratorHum), "a repaired generator is quiet");
    }

    [Theory]
    [InlineData(10f, SoundCue.Hit)]
    [InlineData(1000f, SoundCue.Kill)]
    public void AHurtSurvivorIsHeardWhereItStands(float damage, SoundCue cue)
    {
        using var game = new RealGame(RealGame.FirstLevel, sound: true).InPlay();
        var survivor = game.Level._survivors[0];
        survivor.Hit(damage, force: false);
        Assert.True(game.Plays(cue));
        // The limit of 100 only separates the two cases: damage 10 must give neither the fall nor
        // the coins, damage 1000 must give both.
        Assert.Equal(damage >= 100, game.Plays(SoundCue.BodyFall));
        Assert.Equal(damage >= 100, game.Plays(SoundCue.Coins));
    }

    [Fact]
    public void TheSoundSettingMutesAndUnmutesAtOnce()
    {
        using var game = new RealGame(RealGame.FirstLevel, sound: true).InPlay();
        Assert.False(game.Mixer!.mute);
        SLS.Data.Settings.SoundEnabled.Value = false;
        Assert.True(game.Mixer.mute);
        SLS.Data.Settings.SoundEnabled.Value = true;
        Assert.False(game.Mixer.mute);
    }

    [Fact]
    public void ASavedSettingOfSilenceHoldsFromTheFirstFrame()
    {
        using var game = new RealGame(RealGame.FirstLevel, sound: true, soundSetting: false);
        game.Frame();
        Assert.True(game.Mixer!.mute);
        var buffer = new float[1470];
        game.Mixer.Mix(buffer);
        game.Mixer.Mix(buffer);
        // Silence means samples of exactly zero, not merely a set mute flag.
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ASoundBesideTheSlayerIsLouderInThatEar(float side)
    {
        using var game = new RealGame(RealGame.FirstLevel, sound: true).InPlay();
        var mixer = game.Mixer!;
        // The music and the level's opening cue would add to both ears, so they are stopped and
        // one block is mixed away before measuring.
        mixer.StopAll();
        var block = new float[1470];
        mixer.Mix(block);
        var right = Camera.main!.transform.right;
        // The camera's right is flattened to the ground and normalised, so the source lies exactly
        // 5 units to the side; a side of -1 mirrors it to the left.
        Sounds.PlayAt(SoundCue.Hit, game.Level.GetSlayerTransform.position + side * 5 * Vector3.Normalize(right with { Y = 0 }));
        game.Frame(); // the listener takes the Slayer's place at the end of the frame
        double left = 0, rightEar = 0;
        for (var b = 0; b < 6; b++)
        {
            mixer.Mix(block);
            // Samples are interleaved, left at even and right at odd indexes. Squares are summed
            // because positive and negative samples would cancel out; six blocks of 1470 give 4410
            // samples per ear.
            for (var i = 0; i < block.Length; i += 2)
            {
                left += block[i] * block[i];
                rightEar += block[i + 1] * block[i + 1];
            }
        }
        Assert.True(left + rightEar > 0, "the sound was heard");
        Assert.True(side > 0 ? rightEar > 2 * left : left > 2 * rightEar, $"left {left:0.###}, right {rightEar:0.###}");
    }

    [Fact]
    public void CoinsRingWhileTheLevelIsPlayedNotWhenTheResultPaysOut()
    {
        using var game = new RealGame(RealGame.FirstLevel, sound: true).InPlay();
        // Clears what is sounding, so that the next Plays answers only for cues started
        // afterwards.
        void Hush()
        {
            game.Mixer!.StopAll();
            game.Mixer.Mix(new float[1470]);
        }
        Hush();
        SLS.Data.Game.Coins.Value += 5;
        Assert.True(game.Plays(SoundCue.Coins));
        Hush();
        GameC.Instance.LevelEnd(true);
        Assert.True(game.Plays(SoundCue.Win));
        // The same kind of change that rang above must stay silent here, because LevelEnd has
        // already run.
        SLS.Data.Game.Coins.Value += 50;
        Assert.False(game.Plays(SoundCue.Coins));
    }
}

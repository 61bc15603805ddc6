/*
 * Runs one farm action per case and checks which clip the audio source ends up with and whether it
 * is playing. The record is prepared so that the plots react differently: (0, 0) takes a plain
 * tap, (2, 0) is watered and (2, 2) is harvested. The switch performs the action and picks the
 * expected file, and the two asserts at the end serve every case.
 */
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine.Audio;
using Brindlewick.Farm;
using Brindlewick.GameScenes;

namespace Brindlewick.Tests.Farm;

public class FarmSoundTests
{
    /// <summary>Each farm action plays its own effect, and nothing while sounds are off.</summary>
    [Theory]
    [InlineData("tap", 1)]
    [InlineData("tap", 0)]
    [InlineData("water", 1)]
    [InlineData("harvest", 1)]
    [InlineData("harvest", 0)]
    [InlineData("sow", 1)]
    [InlineData("window", 1)]
    [InlineData("window", 0)]
    public void A_farm_action_plays_its_effect_while_sounds_are_on(string action, int soundOn)
    {
        using var run = new FarmRun(d =>
        {
            d.farmTile[2][0] = new CFarmTile(false, true, -2, 0, 1, null, false, false); // its bubble stands where no tapped plot is
            d.farmTile[2][2] = new CFarmTile(false, true, -2, -2, 1, DateTime.MinValue, true, true);
        });
        CGame.instance!.soundOn = soundOn;
        SFarmHandler farm = run.Farm;
        AudioSource source = farm.farmTileAudio;
        string file = FarmScene.EffectFiles[0];
        switch (action)
        {
            case "tap": run.TapTile(0, 0); break;
            case "water": run.TapTile(2, 0); file = FarmScene.EffectFiles[1]; break;
            case "harvest": run.TapTile(2, 2); file = FarmScene.EffectFiles[2]; break;
            case "sow":
                run.TapTile(0, 0);
                run.Host.Advance(0.3);
                run.Host.Click("Seed Row 1");
                file = FarmScene.EffectFiles[3];
                break;
            default:
                farm.autoPlantDialog.showDialog();
                // The dialog plays through a source of its own, so the check must move away from
                // the farm's tile source.
                source = farm.autoPlantDialog.windowAudio!;
                file = FarmScene.WindowSound;
                break;
        }
        // The clip is expected even with sounds off; playback alone follows soundOn.
        Assert.Equal(file, source.Clip?.Path);
        Assert.Equal(soundOn == 1, source.IsPlaying);
    }
}
